using Vorlane.GameCore;
using Vorlane.GameCore.Configurations;
using Vorlane.UI;

namespace Vorlane.App;

/// <summary>Turns the settings' "gameServer", "referrals", "otherGames" and "rewardDrops" into those features' records.</summary>
public static class PlayersSettings
{
    /// <exception cref="LaunchException">A setting is missing or does not fit.</exception>
    public static GCConfig WithPlayers(this GCConfig config, Settings settings) => config with
    {
        GameServer = new()
        {
            Enabled = settings.Get("gameServer.enabled", true),
            Configuration = new(settings.Secret("gameServer")),
            ParamsFileName = settings.Get<string>("gameServer.paramsFileName"),
            ProfileConfiguration = new(Avatars(settings), new CountriesContainer(Pictures.InFolder("flags"))),
        },
    };

    private static PredefinedIconsContainer Avatars(Settings settings) =>
        new(Avatar("default"), [.. settings.Get<string[]>("gameServer.avatars").Select(Avatar)]);

    private static SpritePack Avatar(string name) => new($"avatars/{name}");
}
