/*
 * Lets a game put its own buttons in a strip under the chat. A provider offers the buttons; the
 * strip reads them when it starts and again whenever the provider raises ButtonsUpdated. The strip
 * compares each offer with what it shows, attaches and detaches the difference, and reports both
 * back to the provider. The provider must be injected into the strip before the strip starts.
 */
using Vorlane.GameCore.Features.Screens.Fragments;

namespace Vorlane.Clans.Controller.Chat;

/// <summary>A game's own button in the strip under the clan chat, in its place by <see cref="Index"/>.</summary>
public abstract class FeedCustomActionButton : Component
{
    /// <summary>
    /// Identity across updates: while a button with this id is shown, another instance offered with
    /// the same id is ignored.
    /// </summary>
    public abstract string Id { get; }

    public abstract int Index { get; }

    /// <summary>By place in the strip.</summary>
    public static int CompareByIndex(FeedCustomActionButton a, FeedCustomActionButton b) => a.Index.CompareTo(b.Index);
}

public sealed class FeedCustomActionButtonsUpdatedEventArgs(int buttonsCount, IEnumerable<FeedCustomActionButton>? actionButtons) : EventArgs
{
    public int ButtonsCount => buttonsCount;

    public IEnumerable<FeedCustomActionButton>? ActionButtons => actionButtons;
}

/// <summary>What fills the strip; it may announce a new set at any time.</summary>
public interface IFeedCustomActionProvider
{
    event EventHandler<FeedCustomActionButtonsUpdatedEventArgs>? ButtonsUpdated;

    int ButtonsCount { get; }

    IEnumerable<FeedCustomActionButton>? Buttons { get; }

    /// <summary>
    /// Hands the provider the clans' core and, where there is one, the fragments system; a derived
    /// provider sees both as null until then.
    /// </summary>
    void Inject(ClanCore clanCore, FragmentsSystem? fragmentsSystem);

    void ButtonAdded(FeedCustomActionButton button);

    void ButtonRemoved(FeedCustomActionButton button);
}

/// <summary>A provider with no buttons, as this game ships; a game derives it to offer its own.</summary>
public class FeedCustomActionController : IFeedCustomActionProvider
{
    public event EventHandler<FeedCustomActionButtonsUpdatedEventArgs>? ButtonsUpdated;

    public virtual int ButtonsCount => 0;

    public virtual IEnumerable<FeedCustomActionButton>? Buttons => null;

    protected ClanCore? ClanCore { get; private set; }

    protected FragmentsSystem? FragmentsSystem { get; private set; }

    public void Inject(ClanCore clanCore, FragmentsSystem? fragmentsSystem) => (ClanCore, FragmentsSystem) = (clanCore, fragmentsSystem);

    public virtual void ButtonAdded(FeedCustomActionButton button)
    {
    }

    public virtual void ButtonRemoved(FeedCustomActionButton button)
    {
    }

    /// <summary>
    /// The way for a derived provider to announce a new set, since C# lets an event be raised only
    /// inside the class that declares it. A null set hides the strip.
    /// </summary>
    protected void OnButtonsUpdated(int count, IEnumerable<FeedCustomActionButton>? buttons) =>
        ButtonsUpdated?.Invoke(this, new FeedCustomActionButtonsUpdatedEventArgs(count, buttons));
}

/// <summary>Offers one button for each template, built once, on first need.</summary>
public sealed class SimpleFeedCustomActionController(IReadOnlyList<Func<FeedCustomActionButton>> buttons) : FeedCustomActionController
{
    private readonly List<FeedCustomActionButton> preparedButtons = [];

    public override int ButtonsCount => Prepared.Count;

    public override IEnumerable<FeedCustomActionButton>? Buttons => Prepared;

    /// <summary>
    /// Reading either the count or the buttons builds them all, and later reads return the same
    /// instances. An empty template list simply stays empty.
    /// </summary>
    private List<FeedCustomActionButton> Prepared
    {
        get
        {
            if (preparedButtons.Count == 0)
                preparedButtons.AddRange(buttons.Select(template => template()));
            return preparedButtons;
        }
    }
}

/// <summary>The strip itself: it shows what its provider offers, matched by id, in the order of their places.</summary>
public sealed class FeedCustomActionButtonController(SceneObject root) : Component
{
    private readonly List<FeedCustomActionButton> buttons = [];
    private IFeedCustomActionProvider? provider;

    public IReadOnlyList<FeedCustomActionButton> Shown => buttons;

    /// <summary>
    /// Call it before OnStart, which subscribes to the provider held at that moment.
    /// </summary>
    public void Inject(IFeedCustomActionProvider? actions) => provider = actions;

    public void UpdateButtons(IEnumerable<FeedCustomActionButton>? offered)
    {
        // Null hides the strip but leaves its buttons attached and listed, so the next set is
        // compared with them. An empty set detaches each one.
        if (offered is null)
        {
            root.Active = false;
            return;
        }

        var set = offered.ToList();
        // The matches are copied to a list first, because the loop removes from the list being
        // searched.
        foreach (var gone in buttons.Where(shown => set.All(button => button.Id != shown.Id)).ToList())
        {
            gone.Object.SetParent(null);
            buttons.Remove(gone);
            provider?.ButtonRemoved(gone);
        }

        // This query must stay lazy: it checks each button against those added a moment before, so
        // of two new buttons with one id the second is skipped. The provider hears of a button
        // once it is attached, but before the order is set.
        foreach (var added in set.Where(button => buttons.All(shown => shown.Id != button.Id)))
        {
            root.Attach(added.Object);
            added.Object.Scale = Vector2.One;
            buttons.Add(added);
            provider?.ButtonAdded(added);
        }

        // Kept buttons are sorted again too, so a changed Index moves them. Indexes 2, 0, 1 end up
        // as 0, 1, 2.
        buttons.Sort(FeedCustomActionButton.CompareByIndex);
        foreach (var button in buttons)
            button.Object.SiblingIndex = button.Index;
        root.Active = buttons.Count > 0;
    }

    /// <summary>
    /// Subscribes first and then shows the provider's current set; with no provider the strip stays
    /// hidden.
    /// </summary>
    protected override void OnStart()
    {
        if (provider is null)
        {
            root.Active = false;
            return;
        }

        provider.ButtonsUpdated += OnButtonsUpdated;
        UpdateButtons(provider.Buttons);
    }

    /// <summary>
    /// Without this the provider's event would keep a reference to the destroyed strip and go on
    /// calling it.
    /// </summary>
    protected override void OnDestroy()
    {
        if (provider is not null)
            provider.ButtonsUpdated -= OnButtonsUpdated;
    }

    private void OnButtonsUpdated(object? sender, FeedCustomActionButtonsUpdatedEventArgs? args)
    {
        if (args is not null)
            UpdateButtons(args.ActionButtons);
    }
}
