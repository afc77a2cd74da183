using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;
using Vorlane.Server;

namespace Vorlane.Bench;

/// <summary>
/// The server in a process of its own, with players who each send signed updates back to back.
/// Every update changes the score, the dearest case: it also writes the history.
/// </summary>
internal static class ServerLoad
{
    private const int Clients = 64;

    private static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(3);
    private static readonly TimeSpan Measured = TimeSpan.FromSeconds(10);
    private static readonly string Secret = ServerSecrets.Load().GameServer;

    public static async Task<Figure[]> Run()
    {
        var data = Directory.CreateTempSubdirectory("vorlane-bench-");
        try
        {
            await using var server = await ServerProcess.Start(data.FullName);
            var clock = Stopwatch.StartNew();
            var players = await Task.WhenAll(Enumerable.Range(0, Clients).Select(_ => Task.Run(() => Play(server.Http, clock))));
            var times = players.SelectMany(player => player.Milliseconds).ToList();
            return
            [
                new($"player/update from {Clients} clients", times.Count / Measured.TotalSeconds, "/s", AtLeast: 3000),
                new("median", Figure.Percentile(times, 0.5), "ms"),
                new("99th percentile", Figure.Percentile(times, 0.99), "ms", AtMost: 50),
                new("errors", players.Sum(player => player.Errors), AtMost: 0),
            ];
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    private static async Task<(List<double> Milliseconds, int Errors)> Play(HttpClient http, Stopwatch clock)
    {
        var player = await Send(http, "create", "", []) ?? throw new IOException("The server did not create a player.");
        var (id, privateKey) = ((string)player["player_id"]!, (string)player["privk"]!);
        List<double> times = [];
        var errors = 0;
        for (var score = 1; clock.Elapsed < WarmUp + Measured; score++)
        {
            var sent = clock.Elapsed;
            // Signed with the time, as the game signs it: the server takes each random key once within a second. A player sends
            // dozens a second here, where a game sends one now and then, so its keys are counted rather than drawn, lest two meet.
            var time = $"{DateTimeOffset.UtcNow.ToUnixTimeSeconds()}";
            var answer = await Send(http, "update", $"{id}{score}{privateKey}{time}", new()
            {
                ["rand_key"] = score.ToString("x6", CultureInfo.InvariantCulture),
                ["time"] = time,
                ["Player[player_id]"] = id,
                ["Player[nick]"] = $"Reader {id}",
                ["Player[icon]"] = """{"t":0,"id":3}""",
                ["Player[country]"] = "fr",
                ["Player[crystals]"] = $"{score % 100}",
                ["Player[score]"] = $"{score}",
                ["Player[data]"] = $$$"""{"core_weekly_score":{{{score}}},"core_weekly_spheres":0,"badge_list":{}}""",
                ["recalc_id"] = id,
                ["update_id"] = id,
            });

            if ((double?)answer?["score"] != score)
                errors++;
            else if (sent >= WarmUp)
                times.Add((clock.Elapsed - sent).TotalMilliseconds);
        }

        return (times, errors);
    }

    private static async Task<JsonNode?> Send(HttpClient http, string command, string signed, Dictionary<string, string> fields)
    {
        fields.TryAdd("rand_key", RandomNumberGenerator.GetHexString(6, lowercase: true));
        fields["key"] = Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(fields["rand_key"] + signed + Secret)));
        using var form = new FormUrlEncodedContent(fields);
        using var answer = await http.PostAsync($"/game/player/{command}", form);
        return answer.IsSuccessStatusCode ? JsonNode.Parse(await answer.Content.ReadAsByteArrayAsync())?["response"] : null;
    }
}
