namespace Vorlane.Clans.Controller.Views;

/// <summary>The parts of a block that collapses to a fixed height and expands to fit its content.</summary>
public sealed record RollableParts(LayoutHint LayoutElement, SceneObject Content, CanvasGroup RolldownCanvas)
{
    public Button? RolldownButton { get; init; }

    public Button? RollupButton { get; init; }
}

/// <summary>A block that collapses to <see cref="UnrolledHeight"/> and expands to its content's height, fading part of itself as it goes.</summary>
public class RollableItem(RollableParts parts) : Component
{
    private const float Fade = 0.1f;
    private const float Roll = 0.3f;
    private const float FadeDelay = 0.15f;

    private LayoutGroup? contentLayoutGroup;

    /// <summary>The height of the collapsed block.</summary>
    public float UnrolledHeight { get; init; }

    /// <summary>The fading part's alpha while expanded.</summary>
    public float RollDownAlpha { get; init; }

    /// <summary>Shows one button at a time, the one that changes the state.</summary>
    public bool SwitchButton { get; init; }

    public bool IsRolledUp { get; private set; } = true;

    protected RollableParts Parts => parts;

    public void SetRollup(bool isRollup, bool force)
    {
        if (isRollup == IsRolledUp && !force)
            return;
        if (isRollup)
            RollUp();
        else
            RollDown();
    }

    public virtual void RollDown()
    {
        IsRolledUp = false;
        CancelTweenAnimations();
        parts.RolldownCanvas.FadeTo(RollDownAlpha, Fade).OnComplete(() =>
        {
            parts.RolldownButton?.Object.Active = false;
            if (SwitchButton)
                parts.RollupButton?.Object.Active = true;
        });
        Layout.Flush();
        ResizeTo(contentLayoutGroup?.Measure(Axis.Vertical).Preferred ?? parts.Content.Size.Y);
    }

    public virtual void RollUp()
    {
        IsRolledUp = true;
        CancelTweenAnimations();
        parts.RolldownButton?.Object.Active = true;
        if (SwitchButton)
            parts.RollupButton?.Object.Active = false;
        parts.RolldownCanvas.FadeTo(1 - RollDownAlpha, Roll).After(FadeDelay).Eased(Ease.OutQuad);
        ResizeTo(UnrolledHeight);
    }

    public virtual void CancelTweenAnimations()
    {
        Tween.Kill(parts.LayoutElement);
        Tween.Kill(parts.RolldownCanvas);
    }

    protected override void OnCreate()
    {
        contentLayoutGroup = parts.Content.Get<LayoutGroup>();
        parts.RolldownButton?.Clicked += () => SetRollup(false, false);
        parts.RollupButton?.Clicked += () => SetRollup(true, false);
    }

    protected override void OnDisable() => CancelTweenAnimations();

    private void ResizeTo(float height)
    {
        var hint = parts.LayoutElement;
        Tween.To(() => hint.MinHeight ?? 0, value => hint.MinHeight = value, height, Roll).Eased(Ease.OutQuad).On(hint);
    }
}
