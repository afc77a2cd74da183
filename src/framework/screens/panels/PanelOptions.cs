namespace Vorlane.GameCore.Features.Screens.Options;

/// <summary>The base of what a panel is opened with.</summary>
public class PanelOptions;
