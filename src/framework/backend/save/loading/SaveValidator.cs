using System.Diagnostics.CodeAnalysis;
using Vorlane.GameCore.Json;

namespace Vorlane.GameCore.Features.Save;

/// <summary>Accepts a save that parsed and holds a value under each of the keys, and the entries that the game cannot do without.</summary>
public sealed class SaveValidator(params string[]? checkKeys)
{
    private const string GameKey = "gm";
    private const string EntriesKey = "save";
    private const string FeaturesKey = "ftrs";

    /// <summary>
    /// Keys of the game block's entries that must hold an object with members. When there are any, the game block and the features
    /// must have their shape too: a save that decodes but has lost them would otherwise replace the last good copy.
    /// </summary>
    public IReadOnlyList<string> RequiredEntries { get; init; } = [];

    /// <summary>Tests of a required entry's data beyond its being an object with members.</summary>
    public IReadOnlyDictionary<string, Func<JsonData, bool>> EntryShapes { get; init; } = new Dictionary<string, Func<JsonData, bool>>();

    public bool Validate([NotNullWhen(true)] Save? save) =>
        save is { Valid: true, Data.HasValue: true } && (checkKeys ?? []).All(key => save.Data[key].HasValue) && HoldsEntries(save.Data);

    private bool HoldsEntries(JsonData document)
    {
        if (RequiredEntries.Count == 0)
            return true;

        var entries = document[GameKey][EntriesKey];
        if (!document[GameKey].IsObject || !entries.IsArray || entries.Elements.Any(entry => !entry["key"].IsString))
            return false;

        if (document.HasKey(FeaturesKey) && !document[FeaturesKey].IsObject)
            return false;

        return RequiredEntries.All(key =>
            entries.Elements.FirstOrDefault(entry => entry["key"].AsString == key)?["data"] is { IsObject: true, Count: > 0 } data
            && (!EntryShapes.TryGetValue(key, out var holds) || holds(data)));
    }
}
