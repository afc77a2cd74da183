using System.Text.Json;

namespace Vorlane.Server.Backend;

/// <summary>
/// Refuses a pack's file that the game could not start with. A file of a pack takes the place of the game's whole built-in copy, so
/// one that holds only the members an operator meant to change would stop every game that downloads it. The JSON files are read as
/// the game reads them: people write them, so comments, trailing commas and numbers in quotes are taken.
/// </summary>
internal static class PackCheck
{
    private static readonly JsonDocumentOptions AsPeopleWrite = new() { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip };

    /// <summary>The members of main_config.json and how the game reads them; those that it does not know it leaves alone.</summary>
    private static readonly Dictionary<string, Kind> MainMembers = new()
    {
        ["product"] = Kind.Text,
        ["version"] = Kind.Text,
        ["debug"] = Kind.Flag,
        ["clans_for_newcomers"] = Kind.Flag,
        ["init_tickets"] = Kind.Number,
        ["tickets_max"] = Kind.Number,
        ["pro_ticket_max"] = Kind.Number,
        ["init_crystals"] = Kind.Number,
        ["pro_coef"] = Kind.Number,
        ["ads_crystal_coef"] = Kind.Number,
        ["pro_ticket_time_coef"] = Kind.Number,
        ["tickets_restore_time"] = Kind.Whole,
        ["restart_chapter_price"] = Kind.Whole,
        ["ads_daily_time"] = Kind.Whole,
        ["ads_attempts_count"] = Kind.Whole,
        ["afk_timer_delay"] = Kind.Decimal,
        ["stories"] = Kind.ListOfObjects,
    };

    private enum Kind
    {
        Text,
        Flag,

        /// <summary>A plain JSON number.</summary>
        Number,

        /// <summary>A whole number, or its text.</summary>
        Whole,

        /// <summary>Any number, or its text.</summary>
        Decimal,
        ListOfObjects,
    }

    /// <exception cref="RefusedException">The message names the file and what is wrong with it.</exception>
    public static void Check(string name, byte[] bytes)
    {
        if (!name.EndsWith(".json", StringComparison.OrdinalIgnoreCase))
            return;

        JsonNode? root;
        try
        {
            root = JsonNode.Parse(bytes.AsSpan().StartsWith("\uFEFF"u8) ? bytes[3..] : bytes, documentOptions: AsPeopleWrite);
            ReadWhole(root);
        }
        catch (JsonException error)
        {
            throw Refuse(name, $"is not valid JSON: {error.Message}");
        }
        catch (ArgumentException error)
        {
            throw Refuse(name, $"names a member twice: {error.Message}");
        }

        switch (name)
        {
            case "main_config.json":
                CheckMain(name, root);
                break;
            case "shop_config.json":
                CheckShop(name, root);
                break;
        }
    }

    // A parsed object reads its members only when first asked, so a member named twice is met here rather than in some later check.
    private static void ReadWhole(JsonNode? node)
    {
        switch (node)
        {
            case JsonObject members:
                foreach (var (_, value) in members)
                    ReadWhole(value);
                break;
            case JsonArray items:
                foreach (var item in items)
                    ReadWhole(item);
                break;
        }
    }

    private static void CheckMain(string name, JsonNode? root)
    {
        var config = root as JsonObject ?? throw Refuse(name, "must hold one JSON object.");
        if (!config.ContainsKey("stories"))
            throw Refuse(name, "has no \"stories\" list. A pack's file replaces the game's whole copy: start from a copy of the shipped file.");

        foreach (var (member, value) in config)
        {
            if (MainMembers.TryGetValue(member, out var kind) && !Holds(value, kind))
                throw Refuse(name, $"has a \"{member}\" that the game cannot read: it must be {Describe(kind)}.");
        }

        var period = Math.Truncate(NumberIn(config["tickets_restore_time"]) * NumberIn(config["pro_ticket_time_coef"]));
        if (period < 1)
            throw Refuse(name, "needs \"tickets_restore_time\" times \"pro_ticket_time_coef\" to be at least one second.");
    }

    private static void CheckShop(string name, JsonNode? root)
    {
        var config = root as JsonObject ?? throw Refuse(name, "must hold one JSON object.");
        if (!config.TryGetPropertyValue("shopItems", out var items))
            return;

        if (!Holds(items, Kind.ListOfObjects)
            || items!.AsArray().Any(item => item!.AsObject().TryGetPropertyValue("awards", out var awards) && !Holds(awards, Kind.ListOfObjects)))
            throw Refuse(name, "needs \"shopItems\", and the \"awards\" of each, to be lists of objects.");
    }

    private static bool Holds(JsonNode? value, Kind kind) => kind switch
    {
        Kind.Text => value?.GetValueKind() is JsonValueKind.String,
        Kind.Flag => value?.GetValueKind() is JsonValueKind.True or JsonValueKind.False,
        Kind.Number => value?.GetValueKind() is JsonValueKind.Number,
        Kind.Whole => TextOf(value) is { } text && long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out _),
        Kind.Decimal => TextOf(value) is { } text && double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out _),
        Kind.ListOfObjects => value is JsonArray list && list.All(element => element is JsonObject),
        _ => false,
    };

    /// <summary>A number's text, or a text; null for anything else.</summary>
    private static string? TextOf(JsonNode? value) => value?.GetValueKind() switch
    {
        JsonValueKind.Number => value.ToJsonString(),
        JsonValueKind.String => value.GetValue<string>(),
        _ => null,
    };

    private static double NumberIn(JsonNode? value) =>
        double.TryParse(TextOf(value), NumberStyles.Float, CultureInfo.InvariantCulture, out var number) ? number : 0;

    private static string Describe(Kind kind) => kind switch
    {
        Kind.Text => "a text in quotes",
        Kind.Flag => "true or false",
        Kind.Number => "a number",
        Kind.Whole => "a whole number",
        Kind.Decimal => "a number",
        _ => "a list of objects",
    };

    private static RefusedException Refuse(string name, string problem) => RefusedException.Malformed($"{name} {problem}");
}
