using System.CommandLine;
using Vorlane.Bench;

if (args is [IdleEndpoint.Argument])
{
    await IdleEndpoint.Serve();
    return 0;
}

if (args is [Watchers.Argument, var server, var seconds, var players])
{
    await Watchers.Serve(server, seconds, players);
    return 0;
}

// One scenario to a file; each gives the figures it measured.
Dictionary<string, Func<Task<Figure[]>>> scenarios = new()
{
    ["launch"] = Launching.Run,
    ["frames"] = Frames.Run,
    ["rest"] = Resting.Run,
    ["memory"] = Memory.Run,
    ["catalogue"] = LargeCatalogue.Run,
    ["list"] = ListScrolling.Run,
    ["chat"] = ChatScrolling.Run,
    ["chathour"] = ChatHour.Run,
    ["server"] = ServerLoad.Run,
    ["flood"] = ServerFlood.Run,
    ["crowd"] = ClanCrowd.Run,
};

var names = new Argument<string[]>("scenarios") { Description = "Which to run; all of them by default" };
var game = new Option<DirectoryInfo>("--game")
{
    HelpName = "DIR",
    Description = "A piloted game built elsewhere to measure instead of the built one, such as its managed build",
};
var root = new RootCommand("Measures Vorlane Stories against its goals")
{
    names.AcceptOnlyFromAmong([.. scenarios.Keys]),
    game.AcceptExistingOnly(),
};
root.SetAction(async given =>
{
#if DEBUG
    Console.WriteLine("This is a debug build: use -c Release for figures that mean something.");
#endif
    var other = given.GetValue(game);
    Installation.GameFolder = other?.FullName ?? Installation.GameFolder;
    Console.WriteLine(other is null
        ? $"{Installation.Executable}: the game with the pilot compiled in, built as the players' executable is."
        : $"{Installation.Executable}: the game with the pilot compiled in, as built in that folder.");
    Console.WriteLine($"{Pilot.Width} x {Pilot.Height}, software drawing, embedded server, sound mixed but not heard.");
    Console.WriteLine(Installation.HasDisplay
        ? "Leave its window alone while it plays."
        : "There is no display: SDL's offscreen driver stands in, so opening a window and showing its pixels cost nothing here.");

    foreach (var name in given.GetValue(names) is [_, ..] chosen ? chosen : [.. scenarios.Keys])
    {
        Console.WriteLine(name);
        foreach (var figure in await scenarios[name]())
            Console.WriteLine($"  {figure}");
    }
});
return await root.Parse(args).InvokeAsync();
