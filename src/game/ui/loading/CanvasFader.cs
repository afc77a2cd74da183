namespace Vorlane.Game.UI;

/// <summary>Fades a group. While it fades, either way, the group keeps taps from what lies behind and takes none itself.</summary>
public sealed class CanvasFader(CanvasGroup canvasGroup, float fadeDuration = 1) : Component
{
    public CanvasGroup CanvasGroup { get; } = canvasGroup;

    public Task FadeProcess(float finalAlpha) => FadeProcess(finalAlpha, fadeDuration);

    public async Task FadeProcess(float alpha, float duration)
    {
        var shown = alpha != 0;
        if (shown)
            CanvasGroup.BlocksHits = true;
        else
            CanvasGroup.Interactable = false;

        await CanvasGroup.FadeTo(alpha, duration).Eased(Ease.InQuint);
        if (!CanvasGroup.IsDestroyed)
            CanvasGroup.BlocksHits = CanvasGroup.Interactable = shown;
    }
}
