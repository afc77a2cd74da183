namespace Vorlane.GameCore.Features.Screens.Options;

/// <summary>The base of what a panel is opened with.</summary>
public class PanelOptions;

public sealed class PlayerRegisterPanelOptions : PanelOptions
{
    /// <summary>Runs once the player has registered.</summary>
    public Block? RegistrationSuccessHandler { get; init; }
}
