using Vorlane.GameCore.Features;
using Vorlane.GameCore.Features.CoreDefaults;
using Vorlane.GameCore.Features.Localization;
using Vorlane.GameCore.Features.Notifications;
using Vorlane.GameCore.Features.Screens;
using Vorlane.GameCore.Features.Screens.Fragments;
using Vorlane.GameCore.Features.Screens.Options;
using Vorlane.GameCore.Features.Screens.Panels;
using Vorlane.GameServer.Configurations;

namespace Vorlane.GameServer;

/// <summary>Builds the player's screens for the screens system, and hands each what it works with.</summary>
internal sealed class PlayerScreens(PlayerCore core, PlayerScreensConfiguration templates, IFeatureStorage features) : IPlayerScreens
{
    public bool Registered => core.Registered;

    public CorePanelWithOptions<PlayerRegisterPanelOptions> CreateRegisterPanel() => templates.PlayerPanels.RegisterPanel();

    public Fragment CreatePlayerInfo(FragmentsSystem fragmentsSystem, string playerId)
    {
        var page = templates.PlayerFragments.PlayerInfo();
        page.Inject(core, features.CoreDefaults(), features.Notifications(), features.Localization(), fragmentsSystem, playerId);
        return page;
    }

    public Fragment CreatePlayerEdit()
    {
        var page = templates.PlayerFragments.PlayerEdit();
        var (avatars, countries) = core.ProfileConfiguration;
        page.Inject(core, features.Localization(), features.CoreDefaults().HardCurrencyIconPack, avatars, countries);
        return page;
    }
}
