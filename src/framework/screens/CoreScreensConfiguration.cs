using Vorlane.GameCore.Features.PVPArena;
using Vorlane.GameCore.Features.Screens.Fragments;
using Vorlane.GameCore.Features.Screens.Panels;
using Vorlane.GameCore.Features.Settings.Fragments;
using Vorlane.GameCore.Features.Settings.Panels;

namespace Vorlane.GameCore.Features.Screens;

/// <summary>The templates of the framework's panels and pages. Asking for one that has no template does nothing.</summary>
public sealed record CoreScreensConfiguration
{
    public CorePanels CorePanels { get; init; } = new();

    public CoreFragments CoreFragments { get; init; } = new();

    /// <summary>The game's own pages, which are opened by key.</summary>
    public ExternalFragments? ExternalFragments { get; init; }
}

public sealed record CorePanels
{
    public Func<FragmentsPanel> FragmentsPanel { get; init; } = FragmentsPanelTemplate.Build;

    public Func<CouponPanel> CouponPanel { get; init; } = CouponPanelTemplate.Build;

    public Func<PVPArenaLeaguesPanel> PVPArenaLeaguesPanel { get; init; } = PVPArenaLeaguesTemplate.Build;
}

public sealed record CoreFragments
{
    public Func<SettingsFragment> Settings { get; init; } = SettingsTemplate.Build;

    public Func<CoreFragment>? DebugMode { get; init; }

    public Func<CoreFragment>? Events { get; init; }
}
