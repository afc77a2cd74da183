using System.Text.Json;

namespace Vorlane.Server.Backend;

/// <summary>A bonus code, the JSON of what it grants, and on how many devices it was used.</summary>
public sealed record BonusCodeEntry(string Code, string Reward, int Uses);

/// <summary>The bonus codes. Letter case does not matter, and each works once on a device: the game sends a link's code at every resume.</summary>
internal static class BonusCodes
{
    private const int MaxLength = 64;

    public static List<BonusCodeEntry> All(SqliteConnection db) => db.Query<BonusCodeEntry>(
        "SELECT code, reward, (SELECT count(*) FROM code_uses WHERE code_uses.code = codes.code) AS Uses FROM codes ORDER BY code").AsList();

    public static void Add(SqliteConnection db, string code, string reward)
    {
        if (code.Length is 0 or > MaxLength || !code.All(letter => char.IsAsciiLetterOrDigit(letter) || letter is '_' or '-'))
            throw RefusedException.Malformed($"A code is 1 to {MaxLength} letters, digits, '_' or '-'.");
        if (db.Execute("INSERT OR IGNORE INTO codes (code, reward) VALUES (@code, @reward)", new { code, reward = Checked(reward) }) == 0)
            throw RefusedException.Conflict($"The code {code} exists already.");
    }

    public static void Remove(SqliteConnection db, string code)
    {
        if (db.Execute("DELETE FROM codes WHERE code = @code", new { code }) == 0)
            throw NoSuchCode();
    }

    /// <summary>Marks the code as used on the device and gives the JSON of its reward.</summary>
    public static string Use(SqliteConnection db, string code, string udid, long now)
    {
        var reward = db.ExecuteScalar<string>("SELECT reward FROM codes WHERE code = @code", new { code }) ?? throw NoSuchCode();
        return db.Execute("INSERT OR IGNORE INTO code_uses (code, udid, used_at) VALUES (@code, @udid, @now)", new { code, udid, now }) == 1
            ? reward
            : throw RefusedException.Conflict("This code has been used on this device.");
    }

    private static RefusedException NoSuchCode() => RefusedException.NotFound("There is no such code.");

    // The game skips what it does not know, so a slip of the operator's would use up every player's code and grant nothing.
    private static string Checked(string reward)
    {
        try
        {
            var node = JsonNode.Parse(reward, documentOptions: new JsonDocumentOptions { AllowDuplicateProperties = false });
            return Has(node, IsAction) ? node!.ToJsonString() : throw NotAReward();
        }
        catch (JsonException)
        {
            throw NotAReward();
        }
    }

    private static bool IsAction(string name, JsonNode? value) => name switch
    {
        "add" => Has(value, (item, amount) => IsCurrency(item, amount) || (item == "stories" && IsStoryList(amount))),
        "replace" => Has(value, IsCurrency),
        _ => false,
    };

    private static bool IsCurrency(string name, JsonNode? amount) => name is "ticket" or "crystal" && IsCount(amount);

    private static bool IsStoryList(JsonNode? node) => node is JsonArray { Count: > 0 } stories && stories.All(story =>
        Has(story, (name, index) => name is "storyId" or "chapterId" or "stepId" && IsCount(index)) && story!["storyId"] is not null);

    private static bool IsCount(JsonNode? node) => node is JsonValue value && value.TryGetValue(out int count) && count >= 0;

    private static bool Has(JsonNode? node, Func<string, JsonNode?, bool> isMember) =>
        node is JsonObject { Count: > 0 } members && members.All(member => isMember(member.Key, member.Value));

    private static RefusedException NotAReward() => RefusedException.Malformed(
        """
        A reward is some or all of
        {"add":{"ticket":1,"crystal":50,"stories":[{"storyId":0,"chapterId":0,"stepId":0}]},"replace":{"ticket":2,"crystal":0}}
        """);
}
