using static Vorlane.Bench.ClansRequests;

namespace Vorlane.Bench;

/// <summary>
/// An hour in a lively clan chat, on the game's own executable and a server of its own: six of its members keep writing while the
/// player, who has just joined, pulls the chat each minute to read them, goes back through older pages and returns, writes now and
/// then and opens a message's menu. A minute of it is hurried into a second or two, but holds a minute's traffic and more.
/// Memory at the end of the hour must be no higher than after its first ten minutes.
/// </summary>
internal static class ChatHour
{
    private const int Stretch = 10;
    private const int Writers = 6;
    private static readonly TimeSpan WritingPause = TimeSpan.FromMilliseconds(250);

    public static async Task<Figure[]> Run()
    {
        using var world = CrowdWorld.Build(players: 100, clans: 1, entriesPerClan: 2000);
        Installation.OpenClansToNewcomers(world.Folder);
        await using var server = await ServerProcess.Start(world.Folder);
        using var game = new Installation(server: server.Http.BaseAddress);

        using var playing = new CancellationTokenSource();
        var writing = Write(server.Http, world, playing.Token);
        var minutes = (await game.Play(ChatHourScripts.Chat))[ChatHourScripts.Minute];
        await playing.CancelAsync();
        var (lines, errors) = await writing;
        foreach (var error in errors.Distinct().Take(5))
            Console.WriteLine($"    {error}");

        var early = minutes[..Stretch].Max();
        return
        [
            new($"lines that {Writers} members wrote meanwhile", lines),
            new("errors", errors.Count, AtMost: 0),
            new($"memory, highest of the first {Stretch} minutes", early, "MB"),
            new($"memory, highest of the last {Stretch} of {ChatHourScripts.Minutes} minutes", minutes[^Stretch..].Max(), "MB", AtMost: Math.Round(early * 1.05)),
        ];
    }

    /// <summary>The members after the administrator write in turn, each line signed as theirs, until the player leaves.</summary>
    private static async Task<(int Lines, List<string> Errors)> Write(HttpClient http, CrowdWorld world, CancellationToken playing)
    {
        List<string> errors = [];
        var lines = 0;
        while (!playing.IsCancellationRequested)
        {
            var writer = Text(world.MemberOf(1, 1 + (lines % Writers)));
            var (command, fields) = ByPlayer("clans/clan-user/send-message", writer, writer,
                ("player_id", writer), ("sender_nick", "x"), ("message", $"line {lines} of the hour"));
            if (await Send(http, command, fields) is { } error)
                errors.Add(error);
            lines++;
            await Task.Delay(WritingPause, CancellationToken.None);
        }

        return (lines, errors);
    }
}
