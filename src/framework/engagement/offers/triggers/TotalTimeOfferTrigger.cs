using Vorlane.GameCore.Json;

namespace Vorlane.Offers;

/// <summary>Fires on every tick from so many seconds after the first launch.</summary>
public sealed class TotalTimeOfferTrigger(long timeThreshold) : OfferTrigger(OfferTriggerType.TotalTime)
{
    internal const string Key = "total_time";

    public long TimeThreshold { get; } = timeThreshold;

    public override bool TriggersOnEvent(OfferTriggerEvent? triggerEvent) => triggerEvent is TickTriggerEvent tick && tick.TotalTime >= TimeThreshold;

    public override JsonData ToJson() => new() { ["type"] = (int)TriggerType, [Key] = TimeThreshold };
}
