using System.Text.Json.Nodes;

namespace Vorlane.Pack;

/// <summary>Every text a player reads, by key and language.</summary>
public sealed class TermTable
{
    private readonly SortedDictionary<string, (JsonObject Values, Place Place)> terms = new(StringComparer.Ordinal);

    public static IReadOnlyList<string> Languages { get; } = ["en", "ru", "fr"];

    /// <exception cref="ContentException">The key is taken.</exception>
    public void Add(string key, string en, string ru, string fr, Place place) =>
        Add(key, new JsonObject { ["en"] = en, ["ru"] = ru, ["fr"] = fr }, place);

    /// <summary>Adds a term whose value in each language is a text or an object of plural forms.</summary>
    internal void Add(string key, JsonObject values, Place place)
    {
        lock (terms)
        {
            if (!terms.TryAdd(key, (values, place)))
                throw place.Error($"the key {key} is already used at {terms[key].Place}; rename or remove one of the two");
        }
    }

    internal JsonObject ToJson() => new(terms.Select(term => KeyValuePair.Create(term.Key, (JsonNode?)term.Value.Values.DeepClone())));
}
