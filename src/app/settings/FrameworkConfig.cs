using Vorlane.GameCore;

namespace Vorlane.App;

/// <summary>The framework's configuration for this game: switches, addresses and secrets from the settings, and the rest from code.</summary>
internal static class FrameworkConfig
{
    /// <exception cref="LaunchException">A setting is missing or does not fit.</exception>
    public static GCConfig Read(Settings settings) =>
        new GCConfig().WithShell(settings).WithBackend(settings).WithEngagement(settings).WithPlayers(settings).WithClans(settings);
}
