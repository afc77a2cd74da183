/*
 * Binds a banner to one offer activation: Init shows it, connects the tap and starts the
 * countdown.
 */
using R3;
using Vorlane.Offers;

namespace Vorlane.Game.UI.Menu;

/// <summary>Opens one running offer, and hides when its countdown ends.</summary>
public sealed class OfferButton(PointerEvents button, TimerContainer timerContainer) : Component
{
    public OfferActivation? OfferActivation { get; private set; }

    public void Init(OfferActivation activation)
    {
        OfferActivation = activation;
        Object.Active = true;
        button.OnClick.Subscribe(_ => Router.GoTo(RouterLink.BeginnerOffer, activation)).Until(this);
        // Subscribed before the timer starts, so that a countdown which ends at once is still
        // heard.
        timerContainer.OnComplete.Subscribe(_ => Object.Active = false).Until(this);
        timerContainer.StartTimer(activation.StartTime, activation.EndTime);
    }
}
