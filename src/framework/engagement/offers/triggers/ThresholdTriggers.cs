using Vorlane.GameCore.Json;

namespace Vorlane.Offers;

/// <summary>Fires when the player comes back from at least so many seconds away.</summary>
public sealed class OfflineTimeOfferTrigger(long offlineThreshold) : OfferTrigger(OfferTriggerType.OfflineTime)
{
    internal const string Key = "offline_time";

    public long OfflineThreshold { get; } = offlineThreshold;

    public override bool TriggersOnEvent(OfferTriggerEvent? triggerEvent) =>
        triggerEvent is OfflineTimeTriggerEvent away && away.OfflineTime >= OfflineThreshold;

    public override JsonData ToJson() => new() { ["type"] = (int)TriggerType, [Key] = OfflineThreshold };
}

/// <summary>Fires on every tick from so many seconds after the first launch.</summary>
public sealed class TotalTimeOfferTrigger(long timeThreshold) : OfferTrigger(OfferTriggerType.TotalTime)
{
    internal const string Key = "total_time";

    public long TimeThreshold { get; } = timeThreshold;

    public override bool TriggersOnEvent(OfferTriggerEvent? triggerEvent) => triggerEvent is TickTriggerEvent tick && tick.TotalTime >= TimeThreshold;

    public override JsonData ToJson() => new() { ["type"] = (int)TriggerType, [Key] = TimeThreshold };
}
