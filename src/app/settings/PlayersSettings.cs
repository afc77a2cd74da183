/*
 * Returns a copy of the GCConfig with the game server, referrals, other games and reward drops
 * filled in, after WithEngagement and before WithClans in FrameworkConfig.Read. The switches have
 * fallbacks, while secrets and file names must be given even for a feature that is switched off.
 * "rewardDrops" is read twice, once for its switch and once as a whole section, where a missing
 * section gives a new DropItemSystemConfiguration.
 */
using Vorlane.Clans.Drops;
using Vorlane.GameCore;
using Vorlane.GameCore.Configurations;
using Vorlane.GameCore.Features.DropItems;
using Vorlane.GameCore.Features.VLGames;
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
        Referrals = new()
        {
            Enabled = settings.Get("referrals.enabled", true),
            Secret = settings.Secret("referrals"),
            CheckWord = settings.Secret("referralsCheckWord"),
            ParamsFileName = settings.Get<string>("referrals.paramsFileName"),
            UseMockModule = settings.Get("referrals.useMockModule", false),
            MockLink = settings.Get<string>("referrals.mockLink"),
        },
        VLGames = settings.Get<VLGamesFeatureConfig>("otherGames"),
        DropItemSystem = new()
        {
            Enabled = settings.Get("rewardDrops.enabled", true),
            Configuration = settings.Get("rewardDrops", new DropItemSystemConfiguration()),

            // The clans' pictures join only once the clans have started, and never when they are off.
            Installers = [DropItemSystemTemplate.Build, ClanDropsTemplate.Build],
        },
    };

    /// <summary>
    /// The "default" picture is passed apart from the list and joins the list only if the settings
    /// name it too. The names keep the order of the settings; an empty array gives an empty list, a
    /// missing one throws.
    /// </summary>
    private static PredefinedIconsContainer Avatars(Settings settings) =>
        new(Avatar("default"), [.. settings.Get<string[]>("gameServer.avatars").Select(Avatar)]);

    /// <summary>
    /// One name gives two paths: "fox" becomes avatars/big/fox and avatars/fox.
    /// </summary>
    private static SpritePack Avatar(string name) => new(BigIcon: new($"avatars/big/{name}"), SmallIcon: new($"avatars/{name}"));
}
