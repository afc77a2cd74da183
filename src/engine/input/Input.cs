namespace Vorlane.Engine;

/// <summary>Where input enters. A host reports events at any time, in virtual screen pixels; the next frame delivers them in order.</summary>
public static class Input
{
    private const int HoverCheckFrames = 6;

    private static readonly Queue<Action> Reported = new();
    private static readonly Dictionary<int, PointerTracker> Pointers = [];
    private static readonly HashSet<Key> KeysThisFrame = [];

    /// <summary>The control that was pressed last, which gets the keyboard.</summary>
    public static IControl? Focused { get; private set; }

    /// <summary>A key or a pointer went down in this frame.</summary>
    public static bool AnyWentDown { get; private set; }

    /// <summary>A pointer is held, or anything went down in this frame.</summary>
    public static bool AnyIsDown => AnyWentDown || PointersDown > 0;

    /// <summary>A pointer is down, or something reported waits for the next frame.</summary>
    internal static bool IsBusy => AnyIsDown || Reported.Count > 0;

    public static int PointersDown { get; private set; }

    /// <summary>The host should have text entry switched on.</summary>
    public static bool IsTyping => Focused is ITextEntry;

    /// <summary>Where a window for composed characters belongs, in screen pixels.</summary>
    public static Rect TypingArea => Focused?.Object.WorldRect ?? default;

    public static CursorShape Cursor => Hovered?.Get<IControl>() is { IsInteractable: true } control ? control.Cursor : CursorShape.Arrow;

    internal static SceneObject? Hovered => Pointer(0).Hovered;

    /// <summary>Whether the key went down in this frame and no text field took it.</summary>
    public static bool WentDown(Key key) => KeysThisFrame.Contains(key);

    /// <summary>
    /// While set, only a control inside it takes the focus, and one outside loses it: a dialog over the screens keeps every key from
    /// the fields that it covers.
    /// </summary>
    public static SceneObject? FocusScope
    {
        get;
        set
        {
            field = value;
            if (Focused is { } focused && !InScope(focused))
                Focus(null);
        }
    }

    public static void Focus(IControl? control)
    {
        if (control is not null && !InScope(control))
            control = null;
        if (Focused != control)
        {
            var old = Focused;
            Focused = control;
            Log.Guard(old, static loser => loser?.SetFocused(false));
            Log.Guard(Focused, static winner => winner?.SetFocused(true));
        }
    }

    /// <summary>A position off the screen says that the mouse has left the window.</summary>
    public static void PointerMove(Vector2 position, int id = 0) => Reported.Enqueue(() => Pointer(id).Move(position));

    public static void PointerDown(Vector2 position, int id = 0) => Reported.Enqueue(() =>
    {
        AnyWentDown = true;
        Pointer(id).Down(position);
    });

    public static void PointerUp(Vector2 position, int id = 0) => Reported.Enqueue(() => Pointer(id).Up(position));

    /// <summary>Lets go of every pointer without a tap, as when the window is minimised.</summary>
    public static void CancelPointers() => Reported.Enqueue(() => Array.ForEach([.. Pointers.Values], pointer => pointer.Cancel()));

    public static void Wheel(Vector2 notches) => Reported.Enqueue(() =>
    {
        AnyWentDown = true;
        Pointer(0).Wheel(notches);
    });

    /// <summary>A key that repeats because it is held reaches a text field only.</summary>
    public static void KeyDown(Key key, bool shift = false, bool repeat = false) => Reported.Enqueue(() =>
    {
        AnyWentDown = true;
        if (Focused is ITextEntry field)
            field.Press(key, shift);
        else if (!repeat && Focused?.OnKey(key) != true)
            KeysThisFrame.Add(key);
    });

    public static void Text(string typed) => Reported.Enqueue(() => (Focused as ITextEntry)?.Insert(typed));

    /// <summary>Characters that an input method is still composing; they are shown, but are not yet part of the text.</summary>
    public static void Compose(string pending) => Reported.Enqueue(() => (Focused as ITextEntry)?.Compose(pending));

    internal static void Dispatch()
    {
        KeysThisFrame.Clear();
        AnyWentDown = false;
        while (Reported.TryDequeue(out var deliver))
            Log.Guard(deliver);

        PointersDown = 0;
        foreach (var pointer in Pointers.Values)
            PointersDown += pointer.IsDown ? 1 : 0;

        // A frame after a rest looks at once, as the next might be long in coming.
        if (Clock.FrameCount % HoverCheckFrames == 0 || Clock.RealDeltaTime > HoverCheckFrames / 60f)
            Pointer(0).RefreshHover();
    }

    internal static void Clear()
    {
        Reported.Clear();
        Pointers.Clear();
        Focused = null;
        FocusScope = null;
    }

    // A scope that has been destroyed, as with the scene that held it, holds nothing back.
    private static bool InScope(IControl control) => FocusScope is not { IsDestroyed: false } scope || (control as Component)?.Owner?.IsWithin(scope) == true;

    private static PointerTracker Pointer(int id) => Pointers.TryGetValue(id, out var pointer) ? pointer : Pointers[id] = new PointerTracker(id);
}
