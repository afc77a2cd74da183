using Vorlane.GameCore.Features.Screens.Panels;

namespace Vorlane.GameCore.Features.PVPArena;

/// <summary>The arena's leagues. With no arena it only says so.</summary>
public sealed class PVPArenaLeaguesPanel(PanelParts parts, Button closeButton) : CorePanelWithOptions<PVPArenaLeaguesPanelOptions>(parts)
{
    protected override void OnStart() => closeButton.Clicked += () => CloseRequest();
}
