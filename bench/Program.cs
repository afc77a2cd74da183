using System.CommandLine;
using Vorlane.Bench;

// One scenario to a file; each gives the figures it measured.
Dictionary<string, Func<Task<Figure[]>>> scenarios = new()
{
    ["list"] = ListScrolling.Run,
    ["server"] = ServerLoad.Run,
};

var names = new Argument<string[]>("scenarios") { Description = "Which to run; all of them by default" };
var root = new RootCommand("Measures Vorlane Stories against its goals") { names.AcceptOnlyFromAmong([.. scenarios.Keys]) };
root.SetAction(async given =>
{
#if DEBUG
    Console.WriteLine("This is a debug build: use -c Release for figures that mean something.");
#endif
    foreach (var name in given.GetValue(names) is [_, ..] chosen ? chosen : [.. scenarios.Keys])
    {
        Console.WriteLine(name);
        foreach (var figure in await scenarios[name]())
            Console.WriteLine($"  {figure}");
    }
});
return await root.Parse(args).InvokeAsync();
