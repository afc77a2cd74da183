using Vorlane.GameCore.Configurations;
using Vorlane.GameServer;
using Vorlane.GameServer.Configurations;

namespace Vorlane.GameCore.Features.GameServer;

/// <summary>The game server's secret and parameters file, and what players choose their looks from.</summary>
public sealed class GameServerFeatureConfig : FeatureConfig
{
    public required GameServerConfiguration Configuration { get; init; }

    /// <summary>The configuration file that holds the <see cref="GameServerParams"/>.</summary>
    public required string ParamsFileName { get; init; }

    public required ProfileConfiguration ProfileConfiguration { get; init; }

    public PlayerScreensConfiguration PlayerScreensConfiguration { get; init; } = new();
}
