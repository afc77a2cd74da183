using Vorlane.Clans.Model.Events;
using Vorlane.Clans.Settings;
using Vorlane.GameCore.Features.Screens.Fragments;

namespace Vorlane.Clans.Controller.Events;

/// <summary>The card of a clan event on the landing, which shows the event while it is under way and says when it has failed to load.</summary>
public abstract class EventCard : Component
{
    private EventCardsContainer? cardsContainer;

    /// <summary>With the action that tries again.</summary>
    public event Block<Block>? OnError;

    protected bool Disposed { get; private set; }

    protected FragmentsSystem? FragmentsSystem { get; private set; }

    protected ClanCore Core { get; private set; } = null!;

    protected ClanFullSettings Settings { get; private set; } = null!;

    public void Inject(EventCardsContainer container, ClanCore core, ClanFullSettings settings, FragmentsSystem? fragmentsSystem)
    {
        (cardsContainer, Core, Settings, FragmentsSystem) = (container, core, settings, fragmentsSystem);
        OnInjectFinish();
    }

    /// <summary>Asked again by the landing once it lets errors through.</summary>
    public abstract void ExternalCheck();

    /// <summary>Whether the card can show this event; a card that cannot is replaced.</summary>
    public abstract bool UpdateCardWithEvent(ClanEvent? clanEvent);

    public void DestroyCard()
    {
        if (Disposed)
            return;
        if (cardsContainer?.IsCurrentCard(this) == true)
            cardsContainer.DestroyCurrentCard();
        else
            Object.Destroy();
    }

    public void ShowError(Block repeat) => OnError.SafeInvoke(repeat);

    protected virtual void OnInjectFinish() { }

    protected override void OnDestroy()
    {
        OnError = null;
        Disposed = true;
    }
}
