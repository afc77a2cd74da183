/*
 * Runs the full-screen viewer from Show to Close, with pointer, scroll and pinch events in
 * between. Show derives three scales from the picture's size, and the gesture handlers compare the
 * image's current scale with them to choose between zooming, snapping back and closing. Presses,
 * drags and releases share a list of pointers held down and a few flags, which are settled when
 * the last pointer lifts. Every animation is a tween on one of five targets, so a new gesture can
 * cancel what an earlier one started.
 */
using Vorlane.UI;
using Vorlane.Utils;

namespace Vorlane.Clans.Controller.Photo;

/// <summary>
/// A picture over the whole screen, fitted to it: a double tap or a pinch zooms, a zoomed picture pans, and a single tap, a pinch that
/// shrinks it far enough or a swipe of the fitted picture closes it, the ground fading as the swipe grows. It shows whatever its image
/// already holds.
/// </summary>
public sealed class PhotoController(Graphic background, Image image, ScrollView scroll, PinchZoomUI pinch, CanvasGroup canvasGroup)
    : Component, IPressHandler, IDragHandler
{
    /// <summary>
    /// Seconds for each animation, and also how long a first tap waits for a second before it
    /// closes the viewer.
    /// </summary>
    private const float Step = 0.2f;
    private const float CloseDistance = 100;
    private const float FadeDistance = 50;

    private readonly List<int> pointers = [];
    private SafeAreaData? safeAreaData;
    private float minScale = 1;
    private float maxDownscale = 0.5f;
    private float closeScale = 0.65f;
    private bool draged;
    /// <summary>
    /// Set by a drag during a pinch and kept until all pointers lift, so a finger left over from
    /// the pinch cannot swipe the viewer closed.
    /// </summary>
    private bool closeBlocked;
    private bool onClose;
    private int clickCount;

    public float MinScale => minScale;

    public float MaxDownscale => maxDownscale;

    public float CloseScale => closeScale;

    /// <summary>
    /// Turns false as soon as Close begins, while the fade still plays.
    /// </summary>
    public bool IsShown => Object.Active && canvasGroup.BlocksHits;

    private float ScaleFactor => safeAreaData is { ScaleFactor: not 0 } data ? data.ScaleFactor : 1;

    private float Scale => image.Object.Scale.X;

    public void Show()
    {
        // A fade-out left from Close would otherwise deactivate the viewer as it completes.
        StopAnimations();
        var (width, height) = (Object.Size.X, Object.Size.Y);
        var native = image.Picture?.Size ?? Vector2.Zero;
        image.Object.SizeDelta = native;
        // A missing or empty picture stops here, before its size is divided by.
        if (native.X == 0 || native.Y == 0)
            return;

        // The smaller ratio makes the whole picture fit: 2000 by 1000 in a 1000 by 1000 viewer
        // gives min(0.5, 1) = 0.5, so a pinch can shrink it to 0.25 and closes it at 0.325 or
        // less.
        minScale = Math.Min(width / native.X, height / native.Y);
        (maxDownscale, closeScale) = (minScale * 0.5f, minScale * 0.65f);
        image.Object.Scale = new Vector2(minScale);
        pointers.Clear();
        (onClose, draged, closeBlocked, clickCount) = (false, false, false, 0);
        canvasGroup.Alpha = 0;
        canvasGroup.BlocksHits = true;
        background.Alpha = 1;
        Object.Active = true;
        canvasGroup.FadeTo(1, Step);
    }

    public void Close()
    {
        StopAnimations();
        canvasGroup.BlocksHits = false;
        canvasGroup.FadeTo(0, Step).OnComplete(() => Object.Active = false);
    }

    public void Zoom() => ScaleTo(IsFitted ? 1 : minScale);

    public void ZoomIn() => ScaleTo(1);

    public void ZoomOut() => ScaleTo(minScale);

    /// <summary>Keeps a zoomed picture's edges inside the viewer; a fitted one stays centred.</summary>
    public float ValidatePos(float pos, float scale, float size)
    {
        // Half of what overhangs the fitted size: a size of 2000 fitted at 0.5 and shown at 1 may
        // move 1000 - 500 = 500 either way. At or below the fitted scale the limit is 0, which
        // centres it.
        var limit = Math.Max(0, (size * 0.5f * scale) - (size * 0.5f * minScale));
        return Math.Clamp(pos, -limit, limit);
    }

    public void OnManualScale(float diff)
    {
        if (diff == 0)
            return;
        // A positive difference shrinks the picture.
        var scale = Math.Max(Math.Min(Scale - diff, 1), maxDownscale);
        var position = image.Object.AnchoredPosition;
        image.Object.AnchoredPosition = new(ValidatePos(position.X, scale, image.Object.SizeDelta.X), ValidatePos(position.Y, scale, image.Object.SizeDelta.Y));
        image.Object.Scale = new Vector2(scale);
    }

    public void PinchStarted()
    {
        scroll.Enabled = false;
        Tween.Kill(image.Object);
    }

    public void PinchEnded()
    {
        scroll.Enabled = true;
        if (Scale <= closeScale)
            Close();
        else if (Scale < minScale)
            ScaleTo(minScale);
    }

    public void ClickClose()
    {
        clickCount = 0;
        Close();
    }

    public void OnPress(PointerEvent pointer)
    {
        // Cancels the close that a first tap scheduled; clickCount stays 1, so the tap that ends
        // this press counts as the second.
        Tween.Kill(this);
        pointers.Add(pointer.Id);
        if (pointers.Count == 1)
            draged = false;
        Tween.Kill(image.Object);
    }

    public void OnRelease(PointerEvent pointer)
    {
        pointers.Remove(pointer.Id);
        if (pointers.Count > 0)
            return;
        closeBlocked = false;
        background.FadeTo(1, Step);
        pinch.DetectEnabled = true;
        // The swipe closes only on release, so dragging back under CloseDistance before then calls
        // it off.
        if (onClose)
        {
            onClose = false;
            Close();
        }
    }

    public void OnTap(PointerEvent pointer)
    {
        if (draged)
        {
            clickCount = 0;
            return;
        }

        switch (clickCount)
        {
            case 0:
                clickCount = 1;
                Tween.Delayed(Step, ClickClose).InRealTime().On(this);
                break;
            case 1:
                Tween.Kill(this);
                clickCount = 0;
                Zoom();
                break;
        }
    }

    /// <summary>Listens beside the scroll view, which pans a zoomed picture.</summary>
    public bool WantsDrag(PointerEvent pointer) => false;

    public void OnDrag(PointerEvent pointer)
    {
        draged = true;
        if (pinch.InPinch)
        {
            closeBlocked = true;
            return;
        }

        if (closeBlocked || !IsFitted)
            return;
        // Vertical travel only, divided by the scale factor to compare with the distances above.
        var distance = Math.Abs(pointer.Position.Y - pointer.PressPosition.Y) / ScaleFactor;
        if (distance < CloseDistance)
        {
            onClose = false;
            return;
        }

        if (!onClose)
        {
            onClose = true;
            pinch.DetectEnabled = false;
        }

        // Opaque at 100, half faded at 125 and gone from 150 on.
        background.Alpha = float.Lerp(1, 0, Math.Clamp((distance - CloseDistance) / FadeDistance, 0, 1));
    }

    protected override void OnStart()
    {
        safeAreaData = SafeAreaDataContainer.TryGetData(Keys.SafeAreaCoreDataKey, out var data) ? data : null;
        pinch.OnScaleDiffChanged.AddListener(OnManualScale);
        pinch.OnPinchStarted += PinchStarted;
        pinch.OnPinchEnded += PinchEnded;
    }

    protected override void OnDestroy() => StopAnimations();

    /// <summary>
    /// The tolerance absorbs rounding left by a scale animation.
    /// </summary>
    private bool IsFitted => Math.Abs(Scale - minScale) < 0.001f;

    private void ScaleTo(float scale) => image.Object.ScaleTo(scale, Step).Eased(Ease.OutQuad);

    private void StopAnimations()
    {
        Tween.Kill(canvasGroup);
        Tween.Kill(background);
        Tween.Kill(image);
        Tween.Kill(image.Object);
        Tween.Kill(this);
    }
}
