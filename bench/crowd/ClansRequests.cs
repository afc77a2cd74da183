using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;
using Vorlane.Server;

namespace Vorlane.Bench;

/// <summary>Clans commands as a game signs them: by the game alone, or by one of the players of a <see cref="CrowdWorld"/>.</summary>
internal static class ClansRequests
{
    private static readonly ServerSecrets Secrets = ServerSecrets.Load();

    public static (string, Dictionary<string, string>) ByGame(string command, string values, string? valuesField, params (string, string)[] more)
    {
        var fields = more.ToDictionary(field => field.Item1, field => field.Item2);
        if (valuesField is not null)
            fields[valuesField] = values;
        fields["rand_key"] = RandomNumberGenerator.GetHexString(6, lowercase: true);
        fields["key"] = Md5(values + fields["rand_key"] + Secrets.Clans);
        return (command, fields);
    }

    /// <summary>With the time, as the game signs it.</summary>
    public static (string, Dictionary<string, string>) ByPlayer(string command, string player, string values, params (string, string)[] more)
    {
        var fields = more.ToDictionary(field => field.Item1, field => field.Item2);
        fields["rand_key"] = RandomNumberGenerator.GetHexString(6, lowercase: true);
        fields["time"] = DateTimeOffset.UtcNow.ToUnixTimeSeconds().ToString(CultureInfo.InvariantCulture);
        fields["key"] = Md5(values + fields["rand_key"] + "key" + player + fields["time"] + Secrets.Clans);
        return (command, fields);
    }

    public static (string, Dictionary<string, string>) GamePlayer(string command, string player, params (string, string)[] more)
    {
        var fields = more.ToDictionary(field => field.Item1, field => field.Item2);
        fields["player_id"] = player;
        fields["rand_key"] = RandomNumberGenerator.GetHexString(6, lowercase: true);
        fields["key"] = Md5(fields["rand_key"] + player + "key" + player + Secrets.GameServer);
        return (command, fields);
    }

    /// <summary>Null when the envelope says all went well, else what went wrong.</summary>
    public static async Task<string?> Send(HttpClient http, string command, Dictionary<string, string> fields) =>
        (await Post(http, command, fields)).Error;

    /// <summary>
    /// A check of what is new, as <see cref="Send"/>: also the stamp of its answer, which the next check sends back as seen, and the
    /// milliseconds that the server says it held the check.
    /// </summary>
    public static async Task<(string? Error, string? Stamp, double Held)> Watch(HttpClient http, string command, Dictionary<string, string> fields)
    {
        var (error, envelope, held) = await Post(http, command, fields);
        if (error is not null || envelope?["response"] is not JsonObject news)
            return (error ?? $"{envelope?["error_code"]} {envelope?["error_message"]}", null, 0);
        return (null, (string?)news["stamp"], held);
    }

    /// <summary>The envelope, what went wrong if anything did, and the milliseconds that the server says it held the request.</summary>
    private static async Task<(string? Error, JsonNode? Envelope, double Held)> Post(HttpClient http, string command, Dictionary<string, string> fields)
    {
        using var form = new FormUrlEncodedContent(fields);
        using var answer = await http.PostAsync($"/{command}", form);
        if (!answer.IsSuccessStatusCode)
            return ($"HTTP {(int)answer.StatusCode}", null, 0);
        var envelope = JsonNode.Parse(await answer.Content.ReadAsByteArrayAsync());
        var held = answer.Headers.TryGetValues("Server-Timing", out var timing) && timing.Single().Split("dur=") is [_, var milliseconds]
            ? double.Parse(milliseconds, CultureInfo.InvariantCulture)
            : 0;
        return ((int?)envelope?["error_code"] == 0 ? null : $"{envelope?["error_code"]} {envelope?["error_message"]}", envelope, held);
    }

    public static string Text(int number) => number.ToString(CultureInfo.InvariantCulture);

    private static string Md5(string text) => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(text)));
}
