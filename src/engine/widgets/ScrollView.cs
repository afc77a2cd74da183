namespace Vorlane.Engine;

public enum ScrollLimits
{
    /// <summary>The content can be pulled past its ends, and springs back.</summary>
    Elastic,
    Clamped,
    None,
}

/// <summary>
/// Moves its content inside the content's parent, the viewport, by drag, inertia and wheel. Switched off, it leaves the content where it is.
/// Content docked at the bottom grows upwards, so that rows added on top leave the view alone.
/// </summary>
public class ScrollView(SceneObject content, Axis axis = Axis.Vertical) : Component, IHitArea, IDragHandler, IWheelHandler
{
    private const float SpringPerSecond = 14;
    private const float UnitsPerNotch = 70;
    private const float WheelPerSecond = 18;
    private const float Stillness = 0.1f;

    private Vector2 lastPointer;
    private Vector2 lastPosition;
    private Vector2 lastRange;
    private float wheelLeft;
    private bool movedByListener;

    /// <summary>Raised at most once a frame with the normalised position, whoever moved the content.</summary>
    public event Action<Vector2>? Scrolled;

    /// <summary>The player turned the wheel; for a list that snaps to pages and has <see cref="WheelScrolls"/> off.</summary>
    public event Action<float>? WheelTurned;

    public SceneObject Content { get; } = content;

    public SceneObject Viewport => Content.Parent ?? Object;

    public Axis Axis { get; set; } = axis;

    public ScrollLimits Limits { get; set; }

    public bool Inertia { get; set; } = true;

    public bool WheelScrolls { get; set; } = true;

    /// <summary>The share of the speed that is left after a second.</summary>
    public float Deceleration { get; set; } = 0.05f;

    /// <summary>Units a second. It is the fling's speed when a drag ends.</summary>
    public Vector2 Velocity { get; set; }

    public bool IsDragging { get; private set; }

    public bool CatchesTaps => true;

    /// <summary>
    /// x is 0 at the left and y is 0 at the bottom; beyond 0 to 1 while the content is pulled past an end. Content that fits rests at 0,
    /// and pulled it goes past 0 by its share of the viewport.
    /// </summary>
    public Vector2 NormalizedPosition
    {
        get => new(Normalized(Axis.Horizontal), Normalized(Axis.Vertical));
        set
        {
            Layout.Flush();
            var (low, high) = Range(Axis);
            Position = float.Lerp(high, low, value.On(Axis));
            StopMovement();
        }
    }

    private float Position
    {
        get => Content.AnchoredPosition.On(Axis);
        set => Content.AnchoredPosition = Content.AnchoredPosition.With(Axis, value);
    }

    /// <summary>How far the content lies past an end, with its sign.</summary>
    private float Overshoot => Position - Limited(Position);

    public void StopMovement() => (Velocity, wheelLeft) = (Vector2.Zero, 0);

    public Tween ScrollTo(Vector2 normalized, float duration) =>
        Tween.To(() => NormalizedPosition, value => NormalizedPosition = value, normalized, duration).On(this);

    public virtual bool WantsDrag(PointerEvent pointer) => pointer.RunsAlong(Axis);

    public virtual void OnTouch(PointerEvent pointer) => StopMovement();

    public virtual void OnDragStart(PointerEvent pointer) => (IsDragging, lastPointer) = (true, Viewport.ToLocal(pointer.Position - pointer.Delta));

    public virtual void OnDrag(PointerEvent pointer)
    {
        if (!IsDragging)
            return;

        var now = Viewport.ToLocal(pointer.Position);
        var step = (now - lastPointer).On(Axis);
        lastPointer = now;

        // Past an end the content follows the finger ever more slowly, and never by more than the viewport's length.
        var length = Math.Max(1, Viewport.Size.On(Axis));
        var past = Math.Clamp(Overshoot, -0.99f * length, 0.99f * length);
        var free = Limited(Position) + (past / (0.55f * (1 - (Math.Abs(past) / length)))) + step;
        var pull = free - Limited(free);
        Position = Limited(free) + (Limits == ScrollLimits.Elastic ? 0.55f * pull / (1 + (0.55f * Math.Abs(pull) / length)) : 0);
    }

    public virtual void OnDragEnd(PointerEvent pointer) => IsDragging = false;

    /// <summary>A strip that passes under the pointer must not stop the page that is being scrolled.</summary>
    public bool WantsWheel(Vector2 notches) =>
        AxisOf(notches) == Axis && (Limits == ScrollLimits.None || Content.Size.On(Axis) > Viewport.Size.On(Axis));

    public void OnWheel(Vector2 notches)
    {
        var forward = AxisOf(notches) == Axis.Vertical ? -notches.Y : notches.X;
        if (WheelScrolls)
        {
            Velocity = Vector2.Zero;
            wheelLeft += forward * UnitsPerNotch * (Axis == Axis.Vertical ? 1 : -1);
        }

        WheelTurned?.Invoke(forward);
    }

    protected override void OnDisable()
    {
        IsDragging = false;
        StopMovement();
    }

    protected override void OnLateUpdate()
    {
        Layout.Flush();
        var seconds = Clock.RealDeltaTime;
        if (IsDragging && seconds > 0)
        {
            var speed = (Content.AnchoredPosition - lastPosition) / seconds;
            Velocity = Vector2.Lerp(Velocity, speed, Math.Min(1, seconds * 20));
        }
        else if (!IsDragging)
        {
            Coast(seconds);
        }

        var range = Content.Size - Viewport.Size;
        if (Content.AnchoredPosition != lastPosition || range != lastRange || movedByListener)
        {
            (lastPosition, lastRange) = (Content.AnchoredPosition, range);
            Scrolled?.Invoke(NormalizedPosition);
            movedByListener = Content.AnchoredPosition != lastPosition;
            lastPosition = Content.AnchoredPosition;
        }
    }

    private static Axis AxisOf(Vector2 notches) => Math.Abs(notches.X) > Math.Abs(notches.Y) ? Axis.Horizontal : Axis.Vertical;

    private void Coast(float seconds)
    {
        if (wheelLeft != 0)
        {
            var step = Math.Abs(wheelLeft) < 1 ? wheelLeft : wheelLeft * Math.Min(1, seconds * WheelPerSecond);
            var wanted = Position + step;
            Position = Limited(wanted);
            wheelLeft = Position == wanted ? wheelLeft - step : 0;
        }

        var speed = Inertia ? Velocity.On(Axis) : 0;
        speed *= Overshoot == 0 ? MathF.Pow(Deceleration, seconds) : MathF.Exp(-2 * SpringPerSecond * seconds);
        speed = Math.Abs(speed) < 5 ? 0 : speed;
        Position += speed * seconds;
        if (Overshoot is not 0 and var past)
        {
            var elastic = Limits == ScrollLimits.Elastic;
            Position = Limited(Position) + (elastic && Math.Abs(past) > Stillness ? past * MathF.Exp(-SpringPerSecond * seconds) : 0);
            speed = elastic ? speed : 0;
        }

        Velocity = Vector2.Zero.With(Axis, speed);
    }

    private float Limited(float position)
    {
        var (low, high) = Range(Axis);
        return Limits == ScrollLimits.None ? position : Math.Clamp(position, low, high);
    }

    /// <summary>The anchored positions between which the content covers the viewport. Short content rests by its pivot.</summary>
    private (float Low, float High) Range(Axis along)
    {
        var view = Viewport.Size.On(along);
        var size = Math.Max(view, Content.Size.On(along));
        var pivot = Content.Pivot.On(along);
        var high = (size * pivot) - (view * float.Lerp(Content.AnchorMin.On(along), Content.AnchorMax.On(along), pivot));
        return (high - (size - view), high);
    }

    private float Normalized(Axis along)
    {
        var (low, high) = Range(along);
        var position = Content.AnchoredPosition.On(along);
        if (high - low > Stillness)
            return (high - position) / (high - low);

        return (high - position) / Math.Max(1, Viewport.Size.On(along));
    }
}
