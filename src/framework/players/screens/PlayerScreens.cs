using Vorlane.GameCore;
using Vorlane.GameCore.Features;
using Vorlane.GameCore.Features.CoreDefaults;
using Vorlane.GameCore.Features.Localization;
using Vorlane.GameCore.Features.Notifications;
using Vorlane.GameCore.Features.Screens;
using Vorlane.GameCore.Features.Screens.Fragments;
using Vorlane.GameCore.Features.Screens.Panels;
using Vorlane.GameServer.Configurations;
using Vorlane.GameServer.Controllers.Options;

namespace Vorlane.GameServer;

/// <summary>The players' panel and pages, made from their templates with what each needs, for the framework's screens to open.</summary>
public sealed class PlayerScreens(PlayerCore core, PlayerScreensConfiguration templates) : IPlayerScreens
{
    private static IFeatureStorage Storage => VLGC.Features;

    public bool Registered => core.Registered;

    public CorePanelWithOptions<PlayerRegisterPanelOptions> RegisterPanel() => templates.PlayerPanels.RegisterPanel();

    public Fragment PlayerInfo(FragmentsSystem stack, string playerId)
    {
        var page = templates.PlayerFragments.PlayerInfo();
        page.Inject(core, Storage.CoreDefaults(), Storage.Notifications(), Storage.Localization(), stack, playerId);
        return page;
    }

    public Fragment PlayerEdit()
    {
        var page = templates.PlayerFragments.PlayerEdit();
        var (avatars, countries) = core.ProfileConfiguration;
        page.Inject(core, Storage.Localization(), Storage.CoreDefaults().HardCurrencyIconPack, avatars, countries);
        return page;
    }
}

/// <summary>How the players connect their screens to the framework's.</summary>
public static class PlayerScreensConnection
{
    public static void ConnectPlayers(this ICoreScreensSystem screens, PlayerCore core, PlayerScreensConfiguration templates) =>
        screens.ConnectPlayers(new PlayerScreens(core, templates));
}
