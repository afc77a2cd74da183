/*
 * Keeps the shown card in step with the clan events. On start it subscribes to their state changes
 * and runs the handler once itself, so an event already under way gets its card too. The handler
 * offers the event to the current card first; if that refuses, the card is destroyed and another
 * is built from the event's template. Inject must come before the start, for without a core
 * nothing is subscribed.
 */
using Vorlane.Clans.Controller.Panels;
using Vorlane.Clans.Model.Events;
using Vorlane.Clans.Settings;
using Vorlane.GameCore;
using Vorlane.GameCore.Features.Localization;
using Vorlane.GameCore.Features.Screens.Fragments;

namespace Vorlane.Clans.Controller.Events;

/// <summary>Holds the card of the clan event under way, and swaps it when the event changes; a card's failure shows the landing's error.</summary>
public sealed class EventCardsContainer : Component
{
    private ClanCore? core;
    private ClanFullSettings? settings;
    private FragmentsSystem? fragmentsSystem;
    private ErrorController? errorController;
    private bool isErrorsBlocked;

    public EventCard? Card { get; private set; }

    /// <summary>Before the container starts.</summary>
    public void Inject(ClanCore clanCore, ClanFullSettings fullSettings, FragmentsSystem? fragments, ErrorController? error) =>
        (core, settings, fragmentsSystem, errorController) = (clanCore, fullSettings, fragments, error);

    public bool IsCurrentCard(EventCard card) => Card == card;

    public void DestroyCurrentCard()
    {
        if (Card is not { } card)
            return;
        // Cleared before the destroy, so a DestroyCard called on this card from here on finds it
        // no longer current and does not come back here.
        Card = null;
        card.OnError -= OnError;
        card.Object.Destroy();
    }

    public void BlockErrors() => isErrorsBlocked = true;

    public void UnblockErrors()
    {
        isErrorsBlocked = false;
        // Errors raised during the block were dropped, not kept, so the card has to look again.
        Card?.ExternalCheck();
    }

    protected override void OnStart()
    {
        if (Events is not { } events)
            return;
        events.OnEventStateChanged += OnEventStateChanged;
        OnEventStateChanged(EventType.Battle);
    }

    protected override void OnDestroy()
    {
        if (Events is { } events)
            events.OnEventStateChanged -= OnEventStateChanged;
        Card?.OnError -= OnError;
    }

    private EventsCore? Events => core?.State.ClanEvents;

    private void OnEventStateChanged(EventType _)
    {
        if (Events is not { } events || core is null || settings is null)
            return;
        var clanEvent = events.GetEventWithCard();
        if (Card is { } card && card.UpdateCardWithEvent(clanEvent))
            return;
        DestroyCurrentCard();
        if (clanEvent is null || events.GetCardPrefabForEvent(clanEvent) is not { } template)
            return;

        var made = Object.Attach(template());
        if (made.Get<EventCard>() is not { } fresh)
        {
            made.Destroy();
            return;
        }

        Card = fresh;
        fresh.Inject(this, core, settings, fragmentsSystem);
        // Between the two calls, so that an error raised by the first update is heard.
        fresh.OnError += OnError;
        fresh.UpdateCardWithEvent(clanEvent);
    }

    private void OnError(Block repeat)
    {
        if (isErrorsBlocked || errorController is null)
            return;
        errorController.Show(VLGC.Features.Localization().Get("CLANS_ERROR_COMMON_DESCRIPTION"), () =>
        {
            // Hidden before the retry, or a retry that fails at once would have its new error
            // hidden.
            errorController.Hide();
            repeat();
        });
    }
}
