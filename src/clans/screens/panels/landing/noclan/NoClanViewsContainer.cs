using Vorlane.GameServer.Views.Icons;

namespace Vorlane.Clans.Controller.Panels;

/// <summary>What the kicked and disbanded panels fill in; each view is optional.</summary>
public sealed class NoClanViewsContainer : Component
{
    public Label? PlayerName { get; init; }
    public Label? KickerName { get; init; }
    public Label? ClanName { get; init; }
    public PredefinedIconView? ClanIcon { get; init; }
}
