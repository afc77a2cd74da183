using Vorlane.Clans.Settings;
using Vorlane.GameCore.Features.Screens.Fragments;

namespace Vorlane.Clans.Controller.Fragments.Cards;

/// <summary>A tile of a carousel that opens a screen or a page outside, and may carry a counter.</summary>
public abstract class BaseCard(Button button) : Component
{
    private CardActivityMark? mark;

    /// <summary>The mark given, else the one on the card's own object.</summary>
    public CardActivityMark? Mark
    {
        get => mark ??= Object.Get<CardActivityMark>();
        init => mark = value;
    }

    public ClanCore? Core { get; private set; }

    public ClansConfiguration? Configuration { get; private set; }

    public FragmentsSystem? FragmentsSystem { get; private set; }

    public bool Disposed => IsDestroyed;

    public void Inject(ClanCore? core, ClansConfiguration? configuration, FragmentsSystem? fragmentsSystem) =>
        (Core, Configuration, FragmentsSystem) = (core, configuration, fragmentsSystem);

    public virtual void CheckForUpdates() { }

    protected abstract void OnClick();

    protected override void OnStart() => button.Clicked += OnClick;
}
