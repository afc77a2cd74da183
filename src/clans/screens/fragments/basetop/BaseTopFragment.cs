using Vorlane.GameCore.Features.Screens.Fragments;
using Vorlane.UI;

namespace Vorlane.Clans.Controller.Fragments.BaseTop;

/// <summary>A page of several tops behind a switch, with a round loader; it starts on the first top.</summary>
public abstract class BaseTopFragment(SceneObject container, ScrollView? scroll, TopSwitchController topSwitchController, CircleLoader circleLoader)
    : Fragment(container, scroll)
{
    public TopSwitchController TopSwitchController => topSwitchController;

    public bool IsCircleLoaderWork => circleLoader.IsWork;

    public void ShowCircleLoader() => circleLoader.Show();

    public void HideCircleLoader() => circleLoader.Hide();

    /// <summary>The loader has finished appearing.</summary>
    protected virtual void OnCircleLoaderShowed() { }

    protected abstract void SwitchTop(int index, bool force);

    protected override void OnStart()
    {
        base.OnStart();
        topSwitchController.OnTopSwitched.AddListener(index => SwitchTop(index, force: false));
        SwitchTop(0, force: true);
        circleLoader.OnShow += OnCircleLoaderShowed;
    }
}
