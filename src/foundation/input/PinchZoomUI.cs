namespace Vorlane.Utils;

/// <summary>
/// Detects a two-finger pinch on its object and reports at most one zoom step a frame. A third finger moves nothing.
/// A mouse has one pointer, so turns of the wheel make a pinch too, which ends when the wheel has rested a moment;
/// a scroll view beside it should have <see cref="ScrollView.WheelScrolls"/> off.
/// </summary>
public sealed class PinchZoomUI : Component, IPressHandler, IDragHandler, IWheelHandler
{
    private const int PinchPointersCount = 2;

    // Long enough to join the notches of one turn, short enough that letting go of the wheel feels like lifting the fingers.
    private const double WheelRestSeconds = 0.3;

    private readonly List<int> pointers = [];
    private readonly Vector2[] positions = new Vector2[PinchPointersCount];
    private readonly Vector2[] deltas = new Vector2[PinchPointersCount];
    private bool needRecalc;
    private float wheelTurned;
    private double? lastWheel;

    public event Block? OnPinchStarted;

    public event Block? OnPinchEnded;

    public FloatSceneEvent OnScaleDiffChanged { get; } = new();

    /// <summary>The zoom step for each pixel that the fingers close in by.</summary>
    public float ScaleSpeed { get; init; } = 0.001f;

    /// <summary>The zoom step for each notch of the wheel turned away from the player, which zooms in.</summary>
    public float WheelStep { get; init; } = 0.1f;

    public bool InPinch { get; private set; }

    /// <summary>The last step: positive when the fingers moved together, negative when they moved apart.</summary>
    public float ScaleDiff
    {
        get;
        set
        {
            field = value;
            OnScaleDiffChanged.Invoke(value);
        }
    }

    /// <summary>Switching it off forgets the fingers, but does not end a pinch.</summary>
    public bool DetectEnabled
    {
        get;
        set
        {
            field = value;
            if (!value)
                pointers.Clear();
        }
    } = true;

    public void OnPress(PointerEvent pointer)
    {
        if (!DetectEnabled)
            return;
        pointers.Add(pointer.Id);
        Track(pointer);
        if (pointers.Count != PinchPointersCount)
            return;
        InPinch = true;
        OnPinchStarted.SafeInvoke();
    }

    public void OnRelease(PointerEvent pointer)
    {
        if (DetectEnabled && pointers.Remove(pointer.Id) && pointers.Count == 1)
            EndPinch();
    }

    public void OnDrag(PointerEvent pointer) => needRecalc |= Track(pointer);

    public bool WantsWheel(Vector2 notches) => DetectEnabled;

    public void OnWheel(Vector2 notches)
    {
        if (!DetectEnabled || (InPinch && lastWheel is null))
            return;

        if (!InPinch)
        {
            InPinch = true;
            OnPinchStarted.SafeInvoke();
        }

        wheelTurned += notches.Y;
        lastWheel = Clock.RealTime;
    }

    protected override void OnLateUpdate()
    {
        if (lastWheel is { } turned)
        {
            EndWheelStep(turned);
            return;
        }

        if (!InPinch || !needRecalc)
            return;
        needRecalc = false;
        var previous = Vector2.Distance(positions[0] - deltas[0], positions[1] - deltas[1]);
        var current = Vector2.Distance(positions[0], positions[1]);

        // A finger that rests sends no event, and its last move must not count again in every step of the other.
        Array.Clear(deltas);
        ScaleDiff = (previous - current) * ScaleSpeed;
    }

    protected override void OnDisable() => pointers.Clear();

    protected override void OnDestroy()
    {
        if (InPinch)
            EndPinch();
    }

    private bool Track(PointerEvent pointer)
    {
        if (pointers.IndexOf(pointer.Id) is not (>= 0 and < PinchPointersCount and var finger))
            return false;
        (positions[finger], deltas[finger]) = (pointer.Position, pointer.Delta);
        return true;
    }

    private void EndWheelStep(double turned)
    {
        if (wheelTurned != 0)
        {
            ScaleDiff = -wheelTurned * WheelStep;
            wheelTurned = 0;
        }
        else if (Clock.RealTime - turned >= WheelRestSeconds)
        {
            EndPinch();
            return;
        }

        GameLoop.FrameAfterRealSeconds(turned + WheelRestSeconds - Clock.RealTime);
    }

    private void EndPinch()
    {
        (InPinch, lastWheel, wheelTurned) = (false, null, 0);
        OnPinchEnded.SafeInvoke();
    }
}
