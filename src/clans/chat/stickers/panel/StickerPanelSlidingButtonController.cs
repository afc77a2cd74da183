namespace Vorlane.Clans.Controller.Chat.Stickers;

/// <summary>The sticker panel's close tab, which grows with the panel and shrinks back with it.</summary>
public sealed class StickerPanelSlidingButtonController : Component
{
    public float OpenedHeight { get; init; }

    public float ClosedHeight { get; init; }

    public float TransitionTime { get; init; } = 0.2f;

    public void Open() => Resize(OpenedHeight);

    public void Close() => Resize(ClosedHeight);

    protected override void OnCreate() => Object.SizeDelta = Object.SizeDelta with { Y = ClosedHeight };

    private void Resize(float height)
    {
        Tween.Kill(Object);
        Object.ResizeTo(Object.SizeDelta with { Y = height }, TransitionTime).Eased(Ease.OutQuad);
    }
}
