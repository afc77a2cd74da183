using R3;

namespace Vorlane.Game.UI;

/// <summary>
/// The button of the game's screens, which publishes its pointer events. Only <see cref="DisableOn"/> silences them;
/// <see cref="Control.Interactable"/> changes the look alone. An <see cref="IHitShape"/> on the same object narrows where it is hit.
/// </summary>
public sealed class PointerEvents : Control
{
    private const float DefaultDpi = 72;
    private const float DpcmFactor = 2.54f;

    public Subject<PointerEvent> OnClick { get; } = new();

    public Subject<PointerEvent> OnDown { get; } = new();

    public Subject<PointerEvent> OnUp { get; } = new();

    public Subject<PointerEvent> OnEnter { get; } = new();

    public Subject<PointerEvent> OnExit { get; } = new();

    public Subject<Null?> OnSelect { get; } = new();

    public Subject<Null?> OnDeselect { get; } = new();

    public bool DisableOn { get; set; }

    /// <summary>Screen pixels to the centimetre.</summary>
    public float Dpcm { get; set; } = (VirtualScreen.Dpi > 0 ? VirtualScreen.Dpi : DefaultDpi) / DpcmFactor;

    /// <summary>Added on first use, since an object that takes drags keeps them from a list around it.</summary>
    public DragEvents Drag => Object.GetOrAdd<DragEvents>();

    /// <summary>Switches the streams and the look together.</summary>
    public void SetAvailable(bool available) => (DisableOn, Interactable) = (!available, available);

    public override void OnTap(PointerEvent pointer) => Publish(OnClick, pointer);

    public override void OnPress(PointerEvent pointer)
    {
        base.OnPress(pointer);
        Publish(OnDown, pointer);
    }

    public override void OnRelease(PointerEvent pointer)
    {
        base.OnRelease(pointer);
        Publish(OnUp, pointer);
    }

    public override void OnHoverStart(PointerEvent pointer)
    {
        base.OnHoverStart(pointer);
        Publish(OnEnter, pointer);
    }

    public override void OnHoverEnd(PointerEvent pointer)
    {
        base.OnHoverEnd(pointer);
        Publish(OnExit, pointer);
    }

    protected override void OnFocusChanged(bool focused) => Publish(focused ? OnSelect : OnDeselect, null);

    private void Publish<T>(Subject<T> stream, T value)
    {
        if (!DisableOn)
            stream.OnNext(value);
    }
}
