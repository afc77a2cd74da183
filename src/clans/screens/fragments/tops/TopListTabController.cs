namespace Vorlane.Clans.Controller.Fragments.ClanTop;

/// <summary>
/// Shows the list of the chosen tab, which then loads. While both lists are loading a change of tab is refused and the tabs turn back;
/// a list counts as loading from its creation until its first answer.
/// </summary>
public sealed class TopListTabController(
    SearchingController searchingController, TopTargetSwitchController topTargetSwitchController, ClanTopListController clanTop,
    PlayerTopListController playerTop, ClanTopFilterSelectorController topFilterSelector) : Component
{
    private bool forceReload;

    /// <summary>The visible tab; what it is set to in the template is the tab that the screen opens on.</summary>
    public TopTargetType TopTargetType { get; set; }

    public void OnTabChanged(TopTargetType target)
    {
        if (clanTop.CanChangeController || playerTop.CanChangeController || forceReload)
        {
            if (target == TopTargetType.Players)
            {
                clanTop.HideRoot();
                playerTop.ShowRoot();
            }
            else
            {
                clanTop.ShowRoot();
                playerTop.HideRoot();
            }

            topFilterSelector.ToggleDropDownTopTypeItem(TopType.Recommendations, target == TopTargetType.Clans);
            searchingController.SetSearchButtonsActive(enableButtons: target == TopTargetType.Clans, inverseInactiveButtons: target == TopTargetType.Players);
            TopTargetType = target;
        }
        else
        {
            topTargetSwitchController.ReloadValues(TopTargetType, force: true);
        }

        forceReload = false;
    }

    protected override void OnStart()
    {
        forceReload = true;
        OnTabChanged(TopTargetType);
        topTargetSwitchController.TopTargetTypeChanged.AddListener(OnTabChanged);
    }
}
