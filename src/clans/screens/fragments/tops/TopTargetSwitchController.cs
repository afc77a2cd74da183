namespace Vorlane.Clans.Controller.Fragments.ClanTop;

/// <summary>The clans and players tabs. A change that the screen refuses is turned back, and the first toggle event of that is swallowed.</summary>
public sealed class TopTargetSwitchController(Toggle clansTop, Toggle playersTop) : Component
{
    private bool reload;

    public TopTargetTypeSceneEvent TopTargetTypeChanged { get; } = new();

    public void ReloadValues(TopTargetType target, bool force)
    {
        reload = force;
        clansTop.IsOn = target == TopTargetType.Clans;
        playersTop.IsOn = target == TopTargetType.Players;
    }

    public void OnTopChanged(TopTargetType target, bool isOn)
    {
        if (reload)
        {
            reload = false;
            return;
        }

        if (isOn)
            TopTargetTypeChanged.Invoke(target);
    }

    protected override void OnStart()
    {
        clansTop.Changed += isOn => OnTopChanged(TopTargetType.Clans, isOn);
        playersTop.Changed += isOn => OnTopChanged(TopTargetType.Players, isOn);
    }
}
