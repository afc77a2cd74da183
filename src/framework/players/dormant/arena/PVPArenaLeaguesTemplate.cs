/*
 * Builds a fixed panel of a trophy, a title and a message, and hands its close button to the
 * component that listens to it.
 */
namespace Vorlane.GameCore.Features.PVPArena;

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
