/*
 * Runs each activation through one path: ProcessEvent or CheckActivation obtains a command, from
 * the built-in rules or from the game's manager, and Execute carries it out. Execute changes the
 * storage state first, then reports to analytics, then raises the C# event, so listeners find the
 * state up to date. Only views and purchases are reported. An activation without an offer skips
 * the commands and is stopped at once.
 */
using Vorlane.Offers.Analytics;

namespace Vorlane.Offers;

/// <summary>Takes an offer from its start to its end: it turns events into commands, and commands into state, reports and events.</summary>
public sealed class OfferLifetimeManager(OfferStorageState state, IOfferLifetimeManager gameManager, ITimeProvider time, IAnalyticsProvider analytics)
{
    public event OfferActivatedEventHandler? OfferActivated;

    public event OfferPurchasedEventHandler? OfferPurchased;

    public event OfferExpiredEventHandler? OfferExpired;

    public event OfferStoppedEventHandler? OfferStopped;

    /// <summary>Seconds since the first launch.</summary>
    public long CurrentTime => time.CurrentTime;

    /// <summary>
    /// Makes no check of its own that the offer may start; the caller must have settled that. Two
    /// clocks are used: the start is in seconds since the first launch, while the duration is
    /// worked out from ActualTime, because a season ends at a fixed date. With 600 seconds of the
    /// season left, the duration is 600 whatever the default.
    /// </summary>
    public void ActivateOffer(Offer offer, OfferUserType userType)
    {
        var activation = new OfferActivation
        {
            Id = offer.Id,
            StartTime = CurrentTime,
            DurationOn = offer.DurationOn,
            Duration = offer.CalculateOfferDuration(time.ActualTime),
            UserType = userType,
        };
        state.AddActivation(activation);
        OfferActivated?.Invoke(this, new(activation, offer));
    }

    /// <summary>An activation whose offer has left the configuration is stopped, whatever the event.</summary>
    public void ProcessEvent(OfferLifetimeEvent? lifetimeEvent, Offer? offer, OfferActivation activation, OfferActivationHistory? history)
    {
        if (offer is null)
            StopOffer(null, activation, history);
        else
            Execute(CommandFor(lifetimeEvent, offer, activation), offer, activation, history);
    }

    public void CheckActivation(Offer? offer, OfferActivation activation, OfferActivationHistory? history)
    {
        if (offer is null)
            StopOffer(null, activation, history);
        else
            Execute(gameManager.CheckActivation(offer, activation), offer, activation, history);
    }

    /// <summary>
    /// Also the common end for a reset, a close that ends the offer, and a lost offer, so it must
    /// accept a null offer.
    /// </summary>
    public void StopOffer(Offer? offer, OfferActivation activation, OfferActivationHistory? history)
    {
        state.StopOffer(activation, history, CurrentTime);
        OfferStopped?.Invoke(this, new(activation, offer));
    }

    public void ResetOffer(Offer? offer, OfferActivation activation, OfferActivationHistory? history) => StopOffer(offer, activation, history);

    public void ProcessOfferClose(Offer offer, OfferActivation activation, OfferActivationHistory? history)
    {
        if (offer.EndOnClose)
            StopOffer(offer, activation, history);
    }

    /// <summary>
    /// Order matters here: a return from offline is a tick too and takes the first arm, so the
    /// game's manager is asked about neither. With an end time of 1600, a tick at 1599 gives null
    /// and one at 1600 expires the offer. A null event matches no type and goes to the game's
    /// manager.
    /// </summary>
    private LifetimeCommand? CommandFor(OfferLifetimeEvent? lifetimeEvent, Offer offer, OfferActivation activation) => lifetimeEvent switch
    {
        TickLifetimeEvent tick => activation.DurationOn && tick.TotalTime >= activation.EndTime ? new(LifetimeCommandType.Expire) : null,
        ViewOfferLifetimeEvent => new(LifetimeCommandType.View, lifetimeEvent.EventData),
        CloseOfferLifetimeEvent => new(LifetimeCommandType.Close, lifetimeEvent.EventData),
        PurchaseLifetimeEvent => new(LifetimeCommandType.Purchase, lifetimeEvent.EventData),
        _ => gameManager.ProcessEvent(lifetimeEvent, offer, activation),
    };

    /// <summary>
    /// A null command, like None, matches no case and leaves everything as it is.
    /// </summary>
    private void Execute(LifetimeCommand? command, Offer offer, OfferActivation activation, OfferActivationHistory? history)
    {
        switch (command?.CommandType)
        {
            case LifetimeCommandType.View:
                // Counted before the report, so that the view count sent to analytics includes
                // this view.
                state.AddView(activation, history);
                analytics.ReportOfferView(activation, history, command.Data);
                break;
            case LifetimeCommandType.Close:
                // Closing the window ends the offer only when it has EndOnClose; otherwise it
                // keeps running. The command's data is not used.
                ProcessOfferClose(offer, activation, history);
                break;
            case LifetimeCommandType.Purchase:
                // State, report, event, in that order: the report carries the new purchase count,
                // and listeners run last.
                state.PurchaseOffer(activation, history, CurrentTime);
                analytics.ReportOfferPurchase(activation, history, command.Data);
                OfferPurchased?.Invoke(this, new(activation, offer));
                break;
            case LifetimeCommandType.Expire:
                state.ExpireOffer(activation, history, CurrentTime);
                OfferExpired?.Invoke(this, new(activation, offer));
                break;
            case LifetimeCommandType.Stop:
                StopOffer(offer, activation, history);
                break;
        }
    }
}
