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
