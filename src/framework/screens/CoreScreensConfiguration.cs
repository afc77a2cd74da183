using Vorlane.GameCore.Features.PVPArena;
using Vorlane.GameCore.Features.Screens.Fragments;
using Vorlane.GameCore.Features.Screens.Panels;
using Vorlane.GameCore.Features.Settings.Fragments;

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

    public Func<CorePanel>? CouponPanel { get; init; }

    public Func<CorePanelWithOptions<PVPArenaLeaguesPanelOptions>>? PVPArenaLeaguesPanel { get; init; }
}

public sealed record CoreFragments
{
    /// <summary>The settings page, which takes its options as an <see cref="ISettingsPage"/>.</summary>
    public Func<CoreFragment>? Settings { get; init; }

    public Func<CoreFragment>? DebugMode { get; init; }

    public Func<CoreFragment>? Events { get; init; }
}
