using Vorlane.GameCore.Features.BackPress;

namespace Vorlane.GameCore.Features.Alerts;

/// <summary>
/// A dialog that consumes the back key while it is shown, with an optional close button and dimmed background.
/// Overrides of its hooks, show and hide call the base first.
/// </summary>
public abstract class ClosableAlertController<T> : AlertController<T>, IBackPressListener where T : Alert
{
    private BackPressFeature? backPress;

    public Button? CloseButton { get; init; }

    /// <summary>The dimmed background behind the dialog.</summary>
    public CanvasGroup? BgCanvas { get; init; }

    public bool OnBackPress()
    {
        ProcessBackPress();
        return true;
    }

    protected abstract void ProcessBackPress();

    protected abstract void ProcessClose();

    protected void SubscribeBackPress() => backPress?.AddListener(this);

    protected void UnsubscribeBackPress() => backPress?.RemoveListener(this);

    protected override void ProcessShow()
    {
        SubscribeBackPress();
        FadeBackground(1);
    }

    protected override void ProcessHide()
    {
        UnsubscribeBackPress();
        FadeBackground(0);
    }

    protected override void OnCreate() => backPress = VLGC.Features.BackPress();

    protected override void OnStart()
    {
        base.OnStart();
        CloseButton?.Clicked += ProcessClose;
        BgCanvas?.Alpha = 0;
    }

    protected override void OnDestroy() => UnsubscribeBackPress();

    private void FadeBackground(float alpha)
    {
        if (BgCanvas is null)
            return;
        Tween.Kill(BgCanvas);
        BgCanvas.FadeTo(alpha, FadeSeconds);
    }
}
