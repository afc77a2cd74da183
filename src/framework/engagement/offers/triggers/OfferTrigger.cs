using Vorlane.GameCore.Json;

namespace Vorlane.Offers;

public enum OfferTriggerType
{
    Seasonal = 1,
    OfflineTime = 2,
    TotalTime = 3,
    Composite = 10,

    /// <summary>The first of a game's own kinds.</summary>
    Custom = 11,
}

/// <summary>Says on which events an offer may start. It keeps no state: the activation checks keep an offer from starting twice.</summary>
public abstract class OfferTrigger(OfferTriggerType triggerType)
{
    public OfferTriggerType TriggerType { get; } = triggerType;

    public abstract bool TriggersOnEvent(OfferTriggerEvent? triggerEvent);

    /// <summary>The trigger as the configuration holds it. An override adds its own members to this.</summary>
    public virtual JsonData ToJson() => new() { ["type"] = (int)TriggerType };
}

public static class OfferTriggerTypeExtensions
{
    public static bool IsCustom(this OfferTriggerType type) => type >= OfferTriggerType.Custom;
}
