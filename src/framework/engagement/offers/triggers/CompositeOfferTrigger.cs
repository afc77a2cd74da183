using System.Collections;
using Vorlane.GameCore.Json;

namespace Vorlane.Offers;

/// <summary>Fires when all its inner triggers do, and never when it has none.</summary>
public sealed class CompositeOfferTrigger(params IEnumerable<OfferTrigger> triggers)
    : OfferTrigger(OfferTriggerType.Composite), IEnumerable<OfferTrigger>
{
    private const string InnerKey = "inner";

    public List<OfferTrigger> InnerTriggers { get; } = [.. triggers];

    /// <summary>Null without a list of inner triggers. Those that <paramref name="factory"/> does not know are left out.</summary>
    public static CompositeOfferTrigger? FromJson(JsonData node, IOfferTriggerFactory factory) =>
        node[InnerKey] is { IsArray: true } inner
            ? new(inner.Elements.Select(entry => factory.Create(entry.ToString())).OfType<OfferTrigger>())
            : null;

    // Counted, so that every inner trigger hears every event even after one has said no.
    public override bool TriggersOnEvent(OfferTriggerEvent? triggerEvent) =>
        InnerTriggers.Count > 0 && InnerTriggers.Count(trigger => trigger.TriggersOnEvent(triggerEvent)) == InnerTriggers.Count;

    public override JsonData ToJson() =>
        new() { ["type"] = (int)TriggerType, [InnerKey] = JsonData.NewArray(InnerTriggers.Select(trigger => trigger.ToJson())) };

    public IEnumerator<OfferTrigger> GetEnumerator() => InnerTriggers.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
