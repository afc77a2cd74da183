using static Vorlane.Bench.ClansRequests;

namespace Vorlane.Bench;

/// <summary>
/// One player sends many questions at once, each naming the answer she has and asking to be held 25 s: how many the server still
/// holds a while later. A game asks one at a time, so the server holds one for each player, and a newer one answers the older.
/// </summary>
internal static class HeldAtOnce
{
    public static async Task<int> StillHeld(ServerProcess server, CrowdWorld world, int questions, TimeSpan after)
    {
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false }) { BaseAddress = server.Http.BaseAddress };
        var player = Text(world.MemberOf(1, 1));
        (string, string)[] first = [("player_id", player), ("country", "fr")];
        var (command, fields) = ByPlayer("clans/clan-user/news", player, player + "fr", first);
        var (_, seen, _) = await ClansRequests.Watch(http, command, fields);
        var held = Enumerable.Range(0, questions).Select(_ =>
        {
            var (heldCommand, heldFields) = ByPlayer("clans/clan-user/news", player, player + "fr", [.. first, ("seen", seen!), ("wait", "25")]);
            return Task.Run(() => ClansRequests.Watch(http, heldCommand, heldFields));
        }).ToList();
        await Task.Delay(after);
        var still = held.Count(question => !question.IsCompleted);
        await Task.WhenAll(held);
        return still;
    }
}
