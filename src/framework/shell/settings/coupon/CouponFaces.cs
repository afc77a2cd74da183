namespace Vorlane.GameCore.Features.Settings.Panels;

/// <summary>The apply button's three faces, and the texts that pale while the coupon panel waits.</summary>
public sealed class CouponFaces(CanvasGroup textFade, CanvasGroup loaderFade, CanvasGroup successFade)
{
    public enum AnimationType
    {
        Idle,
        Loading,
        Success,
    }

    public float FadeTime { get; init; } = Theme.Transition;

    /// <summary>Graphics with their colours at rest and while loading.</summary>
    public IReadOnlyList<(Graphic Graphic, Color Normal, Color Loading)> Tints { get; init; } = [];

    public void Show(AnimationType type)
    {
        Fade(textFade, type == AnimationType.Idle);
        Fade(loaderFade, type == AnimationType.Loading);
        Fade(successFade, type == AnimationType.Success);
        foreach (var (graphic, normal, loading) in Tints)
            graphic.Color = type == AnimationType.Loading ? loading : normal;
    }

    private void Fade(CanvasGroup face, bool shown) => _ = shown ? face.FadeOn(FadeTime) : face.FadeOff(FadeTime);
}
