using Vorlane.GameCore.Features.Screens.Fragments;
using Vorlane.GameCore.Features.Screens.Panels;
using Vorlane.GameServer.Controllers.Options;

namespace Vorlane.GameCore.Features.Screens;

/// <summary>
/// The players' panel and pages, as the framework's screens open them: the players connect theirs once they have started
/// (<see cref="ICoreScreensSystem.ConnectPlayers"/>), as the clans connect their layer.
/// </summary>
public interface IPlayerScreens
{
    /// <summary>Whether the local player has registered with the game server.</summary>
    bool Registered { get; }

    CorePanelWithOptions<PlayerRegisterPanelOptions> RegisterPanel();

    /// <summary>A player's profile, for the stack that shows it.</summary>
    Fragment PlayerInfo(FragmentsSystem stack, string playerId);

    /// <summary>The local player's own profile, to edit.</summary>
    Fragment PlayerEdit();
}
