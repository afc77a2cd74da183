using Vorlane.GameCore.Features.Screens.Fragments;
using Vorlane.GameCore.Features.Screens.Options;
using Vorlane.GameCore.Features.Screens.Panels;

namespace Vorlane.GameCore.Features.Screens;

/// <summary>The screens of the player services. Each call builds a fresh one that has been given all it needs.</summary>
public interface IPlayerScreens
{
    bool Registered { get; }

    CorePanelWithOptions<PlayerRegisterPanelOptions> CreateRegisterPanel();

    Fragment CreatePlayerInfo(FragmentsSystem fragmentsSystem, string playerId);

    Fragment CreatePlayerEdit();
}
