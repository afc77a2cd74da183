using Vorlane.GameCore.Features.Screens.Options;
using Vorlane.GameCore.Features.Screens.Panels;

namespace Vorlane.GameCore.Features.PVPArena;

public sealed class PVPArenaLeaguesPanelOptions : PanelOptions;

/// <summary>The arena's leagues. With no arena it has nothing to show.</summary>
public sealed class PVPArenaLeaguesPanel(PanelParts parts) : CorePanelWithOptions<PVPArenaLeaguesPanelOptions>(parts);
