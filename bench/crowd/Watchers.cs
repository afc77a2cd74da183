using static Vorlane.Bench.ClansRequests;

namespace Vorlane.Bench;

/// <summary>
/// Games that each show their clan's chat, as many as asked, each the administrator of a clan of its own: they ask what is new, then
/// again with the answer's stamp, which the server holds until something moves or 25 s, never sooner than 2 s after the question
/// before. Their first questions are spread over those 2 s, as games opened at different moments would be.
/// </summary>
internal sealed class Watchers(CrowdWorld world, int count) : IDisposable
{
    private static readonly TimeSpan Every = TimeSpan.FromSeconds(2);
    private const int Held = 25;

    private readonly HttpClient http = new(new SocketsHttpHandler { UseProxy = false });

    public int Count => count;

    /// <summary>Until <paramref name="until"/> on the clock: the errors met.</summary>
    public async Task<List<string>> Watch(Uri server, Stopwatch clock, TimeSpan until)
    {
        http.BaseAddress ??= server;
        var errors = await Task.WhenAll(Enumerable.Range(0, count).Select(index => Task.Run(() => One(index, clock, until))));
        return [.. errors.SelectMany(found => found)];
    }

    public void Dispose() => http.Dispose();

    private async Task<List<string>> One(int index, Stopwatch clock, TimeSpan until)
    {
        List<string> errors = [];
        var player = Text(world.MemberOf(index + 1, 0));
        string? seen = null;
        for (var next = clock.Elapsed + (Every * index / count); next < until;)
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
