using Vorlane.GameServer.Controllers.Fragments;
using Vorlane.GameServer.Controllers.Fragments.PlayerInfo;
using Vorlane.GameServer.Controllers.Panels;

namespace Vorlane.GameServer.Configurations;

/// <summary>The templates of the player's screens; the framework's own unless a game sets others.</summary>
public sealed record PlayerScreensConfiguration
{
    public PlayerPanels PlayerPanels { get; init; } = new(PlayerRegisterTemplate.Build);

    public PlayerFragments PlayerFragments { get; init; } = new(PlayerInfoTemplate.Build, PlayerEditTemplate.Build);
}

public sealed record PlayerPanels(Func<PlayerRegisterPanel> RegisterPanel);

public sealed record PlayerFragments(Func<PlayerInfoFragment> PlayerInfo, Func<PlayerEditFragment> PlayerEdit);
