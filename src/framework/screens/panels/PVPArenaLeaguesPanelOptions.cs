/*
 * Adds no members to PanelOptions, but is a distinct type that meets the constraint of
 * CorePanelWithOptions.
 */
using Vorlane.GameCore.Features.Screens.Options;

namespace Vorlane.GameCore.Features.PVPArena;

public sealed class PVPArenaLeaguesPanelOptions : PanelOptions;
