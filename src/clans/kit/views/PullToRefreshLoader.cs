using Vorlane.UI;

namespace Vorlane.Clans.Controller.Views;

/// <summary>What a list shows while it is pulled and while it refreshes.</summary>
public abstract class PullToRefreshLoader : Component
{
    /// <summary>From 0 to 1: how near the pull is to a refresh.</summary>
    public abstract void SetRefreshReady(float value);

    public abstract void OnStartRefresh();

    public abstract void OnFinishRefresh();
}

/// <summary>A ring that grows visible with the pull, turns while the list refreshes, and holds the list still meanwhile.</summary>
public sealed class CirclePullToRefreshLoader(ScrollView scroll, CircleLoader loader, Image loaderImage) : PullToRefreshLoader
{
    public override void SetRefreshReady(float value)
    {
        if (!loader.IsWork)
            loaderImage.Alpha = value;
    }

    public override void OnStartRefresh()
    {
        loader.Show();
        scroll.Enabled = false;
    }

    public override void OnFinishRefresh() => loader.Hide();

    protected override void OnStart() => loader.OnHide += Rest;

    protected override void OnDestroy()
    {
        loader.OnHide -= Rest;
        Tween.Kill(scroll.Content);
    }

    private void Rest()
    {
        scroll.Enabled = true;
        scroll.Content.MoveTo(Vector2.Zero, Theme.Transition).Eased(Ease.OutQuad);
    }
}
