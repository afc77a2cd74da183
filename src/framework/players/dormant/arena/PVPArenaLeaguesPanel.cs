using Vorlane.GameCore.Features.Screens.Options;
using Vorlane.GameCore.Features.Screens.Panels;

namespace Vorlane.GameCore.Features.PVPArena;

public sealed class PVPArenaLeaguesPanelOptions : PanelOptions;

/// <summary>The arena's leagues. With no arena it only says so.</summary>
public sealed class PVPArenaLeaguesPanel(PanelParts parts, Button closeButton) : CorePanelWithOptions<PVPArenaLeaguesPanelOptions>(parts)
{
    protected override void OnStart() => closeButton.Clicked += () => CloseRequest();
}

public static class PVPArenaLeaguesTemplate
{
    public static PVPArenaLeaguesPanel Build() =>
        Kit.Panel("arenaLeaguesPanel", out var parts,
            Kit.CloseCross().As(out var close),
            Kit.Center(Kit.Emblem("trophy", Theme.Gold, 72)),
            Kit.Title("ARENA_LEAGUES_TITLE"),
            Kit.Message("ARENA_LEAGUES_EMPTY"))
        .Add(new PVPArenaLeaguesPanel(parts, close));
}
