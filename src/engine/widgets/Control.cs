namespace Vorlane.Engine;

public enum ControlState
{
    Normal,
    Hovered,
    Pressed,
    Disabled,
}

/// <summary>How a control answers hover and press. It is only drawn so: no colour or scale that code or an animation owns is touched.</summary>
[Flags]
public enum Feedback
{
    None = 0,

    /// <summary>Its boxes grow lighter under the pointer and darker when pressed.</summary>
    Tint = 1,

    /// <summary>It swells a little under the pointer and sinks when pressed.</summary>
    Lift = 2,

    /// <summary>It is faint while its own <see cref="Control.Interactable"/> is off.</summary>
    Dim = 4,

    All = Tint | Lift | Dim,
}

/// <summary>The base of everything that a player operates. Its whole rectangle takes the pointer, drawn or not.</summary>
public abstract class Control : Component, IHitArea, IPressHandler, IHoverHandler, IControl, IDrawnFeedback
{
    private const float DimmedOpacity = 0.45f;
    private const float GlowPerSecond = 10;
    // Under the pointer a control grows by this much, within these shares of its size, so that a large card moves as plainly as a small button.
    private const float SwellUnits = 6;
    private const float LeastSwell = 0.02f;
    private const float MostSwell = 0.06f;

    private bool hovered;
    private bool pressed;
    private ControlState? reported;
    private long groupsSeen = -1;
    private bool groupsAllow;

    public bool Interactable
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                if (Owner is { } node)
                    DrawList.Invalidate(node);
                else
                    DrawList.Invalidate();
                RefreshState();
            }
        }
    } = true;

    /// <summary>Its own switch and those of all groups above it.</summary>
    public bool IsInteractable => Interactable && IsRunning && GroupsAllowHere;

    public bool IsFocused { get; private set; }

    public bool CatchesTaps { get; set; } = true;

    /// <summary>
    /// Whether a press gives it the focus, which ends the editing of a field. A button that acts on the words being edited, as a chat's
    /// send does, leaves the field its focus.
    /// </summary>
    public bool TakesFocus { get; set; } = true;

    public Feedback Feedback { get; set; } = Feedback.All;

    public virtual CursorShape Cursor => CursorShape.Hand;

    public ControlState State => !IsInteractable ? ControlState.Disabled
        : pressed && hovered ? ControlState.Pressed
        : hovered ? ControlState.Hovered
        : ControlState.Normal;

    /// <summary>From -1 when pressed to 1 when hovered.</summary>
    private float Mood { get; set; }

    internal float Glow => Feedback.HasFlag(Feedback.Tint) ? Mood : 0;

    internal float Swell => Feedback.HasFlag(Feedback.Lift) && Mood != 0
        ? 1 + (Mood * (Mood > 0 ? 1 : 1.5f) * Math.Clamp(SwellUnits / Math.Max(Object.Size.X, Object.Size.Y), LeastSwell, MostSwell))
        : 1;

    internal float Opacity => Feedback.HasFlag(Feedback.Dim) && !Interactable ? DimmedOpacity : 1;

    void IControl.SetFocused(bool focused) => SetFocused(focused);

    bool IControl.OnKey(Key key) => OnKey(key);

    float IDrawnFeedback.Swell => Swell;

    float IDrawnFeedback.Glow => Glow;

    float IDrawnFeedback.Opacity => Opacity;

    public virtual void OnPress(PointerEvent pointer) => Set(out pressed, true);

    public virtual void OnRelease(PointerEvent pointer) => Set(out pressed, false);

    /// <summary>Called whether or not the control is interactable.</summary>
    public virtual void OnTap(PointerEvent pointer)
    {
    }

    public virtual void OnHoverStart(PointerEvent pointer) => Set(out hovered, true);

    public virtual void OnHoverEnd(PointerEvent pointer) => Set(out hovered, false);

    internal void SetFocused(bool focused)
    {
        if (IsFocused != focused)
        {
            IsFocused = focused;
            OnFocusChanged(focused);
            OnStateChanged(State);
        }
    }

    /// <summary>Runs when the control is enabled, and after each change of its state or its focus.</summary>
    protected virtual void OnStateChanged(ControlState state)
    {
    }

    protected virtual void OnFocusChanged(bool focused)
    {
    }

    /// <summary>A key pressed while this control has the focus. True takes it, so that nothing else hears it.</summary>
    protected internal virtual bool OnKey(Key key) => false;

    protected override void OnEnable() => Set(out hovered, Input.Hovered == Object);

    protected override void OnUpdate()
    {
        RefreshState();
        var wanted = reported switch { ControlState.Hovered => 1, ControlState.Pressed => -1, _ => 0 };
        if (Mood != wanted)
        {
            var step = GlowPerSecond * Clock.RealDeltaTime * (wanted < 0 ? 3 : 1);
            Mood = Math.Clamp(wanted, Mood - step, Mood + step);
            DrawList.Invalidate(Object);
        }
    }

    protected override void OnDisable()
    {
        (hovered, pressed, reported, Mood) = (false, false, null, 0);
        if (IsFocused)
            Input.Focus(null);
    }

    // Each control looks at its state every frame; the groups above it seldom change, so what they allow is kept until they do.
    private bool GroupsAllowHere
    {
        get
        {
            if (groupsSeen != SceneObject.GroupsChanged)
                (groupsAllow, groupsSeen) = (GroupsAllow(Object), SceneObject.GroupsChanged);
            return groupsAllow;
        }
    }

    private static bool GroupsAllow(SceneObject? node) =>
        node is null || (node.Group is not { Enabled: true, Interactable: false } && GroupsAllow(node.Parent));

    private void Set(out bool flag, bool value)
    {
        flag = value;
        RefreshState();
    }

    private void RefreshState()
    {
        if (IsRunning && State is var state && state != reported)
        {
            reported = state;
            OnStateChanged(state);
        }
    }
}
