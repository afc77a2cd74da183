using Vorlane.GameCore.Features.PVPArena;
using Vorlane.GameCore.Features.Screens;
using Vorlane.GameCore.Features.Settings.Fragments;
using Vorlane.GameCore.Features.Settings.Panels;

namespace Vorlane.GameCore;

/// <summary>The framework's own panels and pages, which a game's configuration of the screens starts from.</summary>
public static class FrameworkPages
{
    public static CorePanels Panels => new() { CouponPanel = CouponPanelTemplate.Build, PVPArenaLeaguesPanel = PVPArenaLeaguesTemplate.Build };

    public static CoreFragments Fragments => new() { Settings = SettingsTemplate.Build };

    /// <summary>The given configuration, with the framework's panels and pages wherever it names none.</summary>
    public static CoreScreensConfiguration With(CoreScreensConfiguration screens) => screens with
    {
        CorePanels = screens.CorePanels with
        {
            CouponPanel = screens.CorePanels.CouponPanel ?? Panels.CouponPanel,
            PVPArenaLeaguesPanel = screens.CorePanels.PVPArenaLeaguesPanel ?? Panels.PVPArenaLeaguesPanel,
        },
        CoreFragments = screens.CoreFragments with { Settings = screens.CoreFragments.Settings ?? Fragments.Settings },
    };
}
