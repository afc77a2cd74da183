using System.Diagnostics.CodeAnalysis;
using Vorlane.Bench;

/// <summary>How the pilot gets into the game: the runtime calls this before the game's own entry point.</summary>
[SuppressMessage("Design", "CA1050", Justification = "The runtime looks for this name outside any namespace.")]
internal static class StartupHook
{
    public static void Initialize() => Pilot.Board();
}
