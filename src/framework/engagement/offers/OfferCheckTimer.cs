/*
 * Connects the chronometer to the offers engine: StartTimer subscribes to the clock, and each tick
 * goes out as a pair of events, one for running offers and one for offers that may start.
 * Subscribers must be attached before StartTimer, which may raise a pair before it returns.
 * Dispose detaches from the clock.
 */
using Vorlane.GameCore.Features.Chronometer;
using Vorlane.GameCore.Features.Save;

namespace Vorlane.Offers;

public delegate void OfferLifetimeEventHandler(object? sender, OfferLifetimeEventArgs e);

public delegate void OfferTriggerEventHandler(object? sender, OfferTriggerEventArgs e);

public sealed class OfferLifetimeEventArgs(OfferLifetimeEvent lifetimeEvent) : EventArgs
{
    public OfferLifetimeEvent LifetimeEvent { get; } = lifetimeEvent;
}

public sealed class OfferTriggerEventArgs(OfferTriggerEvent triggerEvent) : EventArgs
{
    public OfferTriggerEvent TriggerEvent { get; } = triggerEvent;
}

/// <summary>Turns the clock's ticks into offer events. The lifetime event comes first, so offers expire before others may start.</summary>
public sealed class OfferCheckTimer : IDisposable
{
    private ChronometerFeature? chronometer;

    public event OfferLifetimeEventHandler? RaisedLifetimeEvent;

    public event OfferTriggerEventHandler? RaisedTriggerEvent;

    /// <summary>On any launch but the first, the time since the last session is reported at once.</summary>
    public void StartTimer(ISaveProvider saveProvider, ChronometerFeature chronometer)
    {
        this.chronometer = chronometer;
        chronometer.Ticked += OnTicked;
        if (!saveProvider.IsFirstLaunch)
            RaiseOffline((long)saveProvider.TimeBetweenSessions, chronometer.ActualTime, chronometer.TotalTime);
    }

    public void Dispose()
    {
        // The field is null before StartTimer and after a first Dispose, so the call does nothing
        // then.
        chronometer?.Ticked -= OnTicked;
        chronometer = null;
    }

    private void OnTicked(object? sender, TickEventArgs tick)
    {
        // An offline tick also passes on its length: a DeltaSeconds of 3600 reaches both events as
        // offline time. An ordinary tick passes on just the two clock readings.
        if (tick.OfflineTick)
            RaiseOffline(tick.DeltaSeconds, tick.ActualTime, tick.TotalTime);
        else
            Raise(new TickLifetimeEvent(tick.ActualTime, tick.TotalTime), new TickTriggerEvent(tick.ActualTime, tick.TotalTime));
    }

    private void RaiseOffline(long offline, long current, long total) =>
        Raise(new OfflineTimeLifetimeEvent(offline, current, total), new OfflineTimeTriggerEvent(offline, current, total));

    private void Raise(OfferLifetimeEvent lifetimeEvent, OfferTriggerEvent triggerEvent)
    {
        // Handlers run synchronously, so an offer that ends here is already out of the running
        // list when the trigger event is checked. An exception from a lifetime handler keeps the
        // trigger event from being raised.
        RaisedLifetimeEvent?.Invoke(this, new(lifetimeEvent));
        RaisedTriggerEvent?.Invoke(this, new(triggerEvent));
    }
}
