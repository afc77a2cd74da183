using Vorlane.Clans.Controller.Views;

namespace Vorlane.Clans.Controller.Panels;

/// <summary>The pending application: the clan's name and crest, and a pull that asks whether it has been accepted.</summary>
public sealed class RequestClanViewsContainer(Label clanName, PlayerClanIconController clanIcon, PullToRefresh pullToRefresh) : Component
{
    public Label ClanName => clanName;
    public PlayerClanIconController ClanIcon => clanIcon;
    public PullToRefresh PullToRefresh => pullToRefresh;
}
