using System.Runtime.CompilerServices;

namespace Vorlane.Bench;

/// <summary>
/// Every script that the bench may have a pilot play, by name: the bench sends the name to the game, which looks it up here, since
/// code compiled ahead of time keeps no metadata to find a method by.
/// </summary>
internal static class Scripts
{
    private static readonly Dictionary<string, Func<Pilot, Task>> ByName = [];

    static Scripts()
    {
        Add(InstallationScripts.Begin);
        Add(LaunchScripts.ReachMenu);
        Add(LaunchScripts.Continue);
        Add(RestScripts.Rest);
        Add(RestScripts.RestOnMenu);
        Add(RestScripts.RestLongOnMenu);
        Add(RestScripts.RestInChat);
        Add(MemoryScripts.Read);
        Add(MemoryScripts.ReadAndReturn);
        Add(FrameScripts.ScrollAndRead);
        Add(CatalogueScripts.Read);
        Add(ChatHourScripts.Chat);
    }

    /// <summary>Called by the bench, which holds the same table.</summary>
    public static string NameOf(Func<Pilot, Task> script) =>
        ByName.FirstOrDefault(pair => pair.Value == script).Key
        ?? throw new ArgumentException($"{script.Method.Name} is not in the table of scripts, so the game could not find it.", nameof(script));

    public static Func<Pilot, Task> Named(string name) =>
        ByName.GetValueOrDefault(name) ?? throw new ArgumentException($"This piloted game has no script named {name}: build it again.", nameof(name));

    private static void Add(Func<Pilot, Task> script, [CallerArgumentExpression(nameof(script))] string name = "") => ByName.Add(name, script);
}
