using System.Globalization;
using static Vorlane.Bench.ClansRequests;

namespace Vorlane.Bench;

/// <summary>
/// Games that each show their clan's chat, one for each player given, each the administrator of a clan of its own: they ask what is
/// new, then again with the answer's stamp, which the server holds until something moves or 25 s, never sooner than 2 s after the
/// question before. Their first questions are spread over those 2 s, as games opened at different moments would be.
/// </summary>
/// <remarks>
/// They run in a process of their own, as games on other devices would. Beside the crowd's clients, the collector of the process that
/// they shared paused those clients for a tenth of the time while they timed the server, twice as often as without them.
/// </remarks>
internal sealed class Watchers(IReadOnlyList<int> players)
{
    public const string Argument = "--watchers";

    private static readonly TimeSpan Every = TimeSpan.FromSeconds(2);
    private const int Held = 25;

    public int Count => players.Count;

    /// <summary>Until <paramref name="until"/> on the clock: the errors met.</summary>
    public async Task<List<string>> Watch(Uri server, Stopwatch clock, TimeSpan until)
    {
        var seconds = (until - clock.Elapsed).TotalSeconds.ToString("R", CultureInfo.InvariantCulture);
        using var process = Process.Start(new ProcessStartInfo(
            "dotnet", [typeof(Watchers).Assembly.Location, Argument, server.ToString(), seconds, string.Join(',', players)])
        {
            RedirectStandardOutput = true,
        })!;
        List<string> errors = [];
        while (await process.StandardOutput.ReadLineAsync() is { } line)
            errors.Add(line);
        await process.WaitForExitAsync();
        if (process.ExitCode != 0)
            errors.Add($"the watching games' process ended with {process.ExitCode}");
        return errors;
    }

    /// <summary>The watching games' own process, for so many seconds: writes each error met on a line of its own.</summary>
    public static async Task Serve(string server, string seconds, string players)
    {
        var clock = Stopwatch.StartNew();
        var until = TimeSpan.FromSeconds(double.Parse(seconds, CultureInfo.InvariantCulture));
        var ids = players.Split(',').Select(id => int.Parse(id, CultureInfo.InvariantCulture)).ToArray();
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false }) { BaseAddress = new Uri(server) };
        var errors = await Task.WhenAll(ids.Select((player, index) => Task.Run(() => One(http, player, Every * index / ids.Length, clock, until))));
        foreach (var error in errors.SelectMany(found => found))
            Console.WriteLine(error.ReplaceLineEndings(" "));
    }

    private static async Task<List<string>> One(HttpClient http, int id, TimeSpan first, Stopwatch clock, TimeSpan until)
    {
        List<string> errors = [];
        var player = Text(id);
        string? seen = null;
        for (var next = first; next < until;)
        {
            if (next > clock.Elapsed)
                await Task.Delay(next - clock.Elapsed);
            var wait = (int)Math.Min(Held, (until - clock.Elapsed).TotalSeconds);
            if (wait < 1)
                break;
            (string, string)[] asked = seen is null
                ? [("player_id", player), ("country", "fr"), ("world", "0")]
                : [("player_id", player), ("country", "fr"), ("world", "0"), ("seen", seen), ("wait", Text(wait))];
            var (command, fields) = ByPlayer("clans/clan-user/news", player, player + "fr", asked);
            next = clock.Elapsed + Every;
            var (error, stamp, _) = await ClansRequests.Watch(http, command, fields);
            seen = stamp ?? seen;
            if (error is not null)
                errors.Add($"{command}: {error}");
        }

        return errors;
    }
}
