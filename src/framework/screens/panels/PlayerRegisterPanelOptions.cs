using Vorlane.GameCore.Features.Screens.Options;

namespace Vorlane.GameServer.Controllers.Options;

public sealed class PlayerRegisterPanelOptions : PanelOptions
{
    /// <summary>Runs once the player has registered.</summary>
    public Block? RegistrationSuccessHandler { get; init; }
}
