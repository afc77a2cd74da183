/*
 * Parses one trigger's JSON and picks the class by its numeric type. Plain triggers are built
 * here, while a composite sends each inner entry back through the root factory.
 */
using System.Globalization;
using Vorlane.GameCore;
using Vorlane.GameCore.Json;

namespace Vorlane.Offers;

/// <summary>Reads the built-in triggers. A composite's inner ones go back to <paramref name="root"/>, so they can be of any kind.</summary>
public sealed class DefaultOfferTriggerFactory(IOfferTriggerFactory root) : IOfferTriggerFactory
{
    public int Priority => 100;

    public OfferTrigger? Create(string? triggerData)
    {
        var node = JsonData.Parse(triggerData);
        // A type given by name, such as "Seasonal", is dropped with a warning; "1" passes.
        if (!double.TryParse(node["type"].AsString, CultureInfo.InvariantCulture, out _))
        {
            Logger.Warning(OfferStorage.LogTag, $"Dropped a trigger whose type is not a number: {triggerData}");
            return null;
        }

        // A number that is not listed gives null without a warning, so the caller can tell that
        // this factory built nothing.
        return (OfferTriggerType)node["type"].AsInt switch
        {
            OfferTriggerType.Seasonal => SeasonalOfferTrigger.FromJson(node),
            OfferTriggerType.OfflineTime => new OfflineTimeOfferTrigger(node[OfflineTimeOfferTrigger.Key].AsLong),
            OfferTriggerType.TotalTime => new TotalTimeOfferTrigger(node[TotalTimeOfferTrigger.Key].AsLong),
            OfferTriggerType.Composite => CompositeOfferTrigger.FromJson(node, root),
            _ => null,
        };
    }
}
