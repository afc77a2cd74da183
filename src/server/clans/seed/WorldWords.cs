using System.Text.Json;
using Vorlane.Server.Storage;

namespace Vorlane.Server.Clans;

/// <summary>A clan of the seeded world, as its language's players would have named and described it.</summary>
internal sealed record SeedClan(string Title, string Motto, int Icon, bool Closed, double Requirement, bool Full, bool New);

/// <summary>
/// The words of one language of the seeded world: where its players live, how they name themselves, their clans, and what they say.
/// A line of a conversation starts with its speaker: "A" for the clan's administrator, or a digit for one member after another.
/// In the world's talk a speaker may be followed by the country they live in, as "2@gb:", where a line says where they are.
/// A pin is what an administrator pins to the top of their clan's chat.
/// </summary>
internal sealed record WorldWords(
    string[] Countries,
    string[] Names,
    string[] Words,
    string[] Styles,
    SeedClan[] Clans,
    string[][] Chat,
    string[] Pins,
    string[] Notices,
    string[][] World,
    string[] Adverts)
{
    public static List<WorldWords> Read()
    {
        var document = JsonNode.Parse(Resources.Read("seed/world.json"), documentOptions: new JsonDocumentOptions { AllowTrailingCommas = false })
            as JsonObject ?? throw new InvalidDataException("The seed holds no languages.");
        return [.. document.Select(language => From(language.Value as JsonObject ?? throw new InvalidDataException($"{language.Key} is not an object.")))];
    }

    private static WorldWords From(JsonObject words) => new(
        Texts(words["countries"]),
        Texts(words["names"]),
        Texts(words["words"]),
        Texts(words["styles"]),
        [.. Items(words["clans"]).Select(clan => new SeedClan(
            (string)clan["title"]!,
            (string)clan["motto"]!,
            (int)clan["icon"]!,
            (bool?)clan["closed"] ?? false,
            (double?)clan["requirement"] ?? 0,
            (bool?)clan["full"] ?? false,
            (bool?)clan["new"] ?? false))],
        [.. Items(words["chat"]).Select(Texts)],
        Texts(words["pins"]),
        Texts(words["notices"]),
        [.. Items(words["world"]).Select(Texts)],
        Texts(words["adverts"]));

    private static string[] Texts(JsonNode? node) => [.. Items(node).Select(item => item.GetValue<string>())];

    private static IEnumerable<JsonNode> Items(JsonNode? node) => node?.AsArray().Select(item => item!) ?? [];
}
