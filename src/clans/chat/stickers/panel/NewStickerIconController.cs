namespace Vorlane.Clans.Controller.Chat.Stickers;

/// <summary>The mark at the strip's right edge that says a sticker to get lies beyond it; a tap brings that sticker into view.</summary>
public sealed class NewStickerIconController(Button scrollToStickerButton, CanvasGroup fade) : Component
{
    public float OpenedPos { get; init; }

    public float ClosedPos { get; init; }

    public float TransitionTime { get; init; } = 0.2f;

    public Button ScrollToStickerButton => scrollToStickerButton;

    public bool IsOpen { get; private set; }

    public void Open() => Slide(OpenedPos, 1, true);

    public void Close() => Slide(ClosedPos, 0, false);

    protected override void OnCreate() => fade.Alpha = 0;

    private void Slide(float x, float alpha, bool open)
    {
        IsOpen = open;
        Tween.Kill(Object);
        Tween.Kill(fade);
        Object.MoveTo(Axis.Horizontal, x, TransitionTime).Eased(Ease.OutQuad);
        fade.FadeTo(alpha, TransitionTime).Eased(Ease.OutQuad);
    }
}
