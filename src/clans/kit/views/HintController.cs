/*
 * Shows a passing hint by animating a canvas group's alpha: each ShowHint cancels what an earlier
 * hint left running, starts again from transparent and schedules the fade-out that switches the
 * root off.
 */
using Vorlane.GameCore;
using Vorlane.GameCore.Features.Localization;

namespace Vorlane.Clans.Controller.Panels;

/// <summary>A hint that fades in with one of two texts, stays a moment and fades out.</summary>
public sealed class HintController(Label hintText, CanvasGroup canvasGroup, SceneObject hintRoot) : Component
{
    private LocalizationFeature? localization;
    private Tween? tween;

    /// <summary>With it, a true status shows the disabled text.</summary>
    public bool InverseHint { get; init; } = true;

    public Ease EaseType { get; init; } = Ease.InOutQuad;

    public float AnimationTime { get; init; } = 0.3f;

    public float DelayTime { get; init; } = 2;

    public void Inject(LocalizationFeature texts) => localization = texts;

    public void ShowHint(bool status, string enabledLocalizationKey, string disabledLocalizationKey)
    {
        var key = status == InverseHint ? disabledLocalizationKey : enabledLocalizationKey;
        hintText.Text = (localization ?? VLGC.Features.Localization()).Get(key);
        // The delayed fade-out of an earlier hint would otherwise switch the root off while the
        // new text is showing.
        tween?.Kill();
        Tween.Kill(canvasGroup);
        hintRoot.Active = true;
        canvasGroup.Alpha = 0;
        canvasGroup.FadeTo(1, AnimationTime).Eased(EaseType);
        // The delay runs beside the fade-in: by default the hint is opaque at 0.3 s, starts to
        // fade at 2 s and is gone at 2.3 s.
        HideHintAfterDelay(DelayTime);
    }

    public void HideHintAfterDelay(float delay) =>
        tween = canvasGroup.FadeTo(0, AnimationTime).After(delay).Eased(EaseType).OnComplete(() => hintRoot.Active = false);
}
