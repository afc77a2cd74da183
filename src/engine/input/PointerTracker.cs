namespace Vorlane.Engine;

/// <summary>Turns one pointer's moves and presses into hover, tap and drag events.</summary>
internal sealed class PointerTracker(int id)
{
    // A hand shakes by about a millimetre.
    private const float DragThresholdInches = 0.04f;

    private readonly PointerEvent state = new(id) { Position = new Vector2(-1) };
    private SceneObject? touched;
    private SceneObject? pressed;
    private SceneObject? dragged;
    private (Vector2 Position, bool Dragging, long Changes) hoverSeen = (new Vector2(float.NaN), false, -1);

    public bool IsDown { get; private set; }

    public SceneObject? Hovered { get; private set; }

    public void Move(Vector2 position)
    {
        (state.Delta, state.Position) = (position - state.Position, position);
        RefreshHover();
        if (!IsDown || state.Delta == Vector2.Zero)
            return;

        if (!state.IsDragging && Vector2.Distance(position, state.PressPosition) > DragThresholdInches * VirtualScreen.Dpi)
            StartDrag();

        Send<IDragHandler>(dragged, handler => handler.OnDrag(state));
    }

    public void Down(Vector2 position)
    {
        Cancel();
        Move(position);
        (IsDown, state.PressPosition, state.Delta) = (true, position, Vector2.Zero);
        touched = HitTest.At(position);
        pressed = HitTest.Receiver<IPressHandler>(touched);

        // Editing ends before the press is heard, so that the button it enables takes this very click.
        var control = pressed?.Get<IControl>() is { IsInteractable: true } interactable ? interactable : null;
        if (control is not { TakesFocus: false })
            Input.Focus(control);
        Send<IPressHandler>(pressed, handler => handler.OnPress(state));
        for (var around = touched; around is not null; around = around.Parent)
            Send<IDragHandler>(around, handler => handler.OnTouch(state));
    }

    public void Up(Vector2 position)
    {
        Move(position);
        var tapped = !state.IsDragging && HitTest.Receiver<IPressHandler>(HitTest.At(position)) == pressed ? pressed : null;
        Cancel();
        Send<IPressHandler>(tapped, handler => handler.OnTap(state));
    }

    /// <summary>Ends the press and the drag without a tap.</summary>
    public void Cancel()
    {
        Send<IPressHandler>(pressed, handler => handler.OnRelease(state));
        Send<IDragHandler>(dragged, handler => handler.OnDragEnd(state));
        (IsDown, state.IsDragging, touched, pressed, dragged) = (false, false, null, null, null);
    }

    public void Wheel(Vector2 notches)
    {
        var under = HitTest.At(state.Position);
        var receiver = HitTest.Receiver<IWheelHandler>(under, handler => handler.WantsWheel(notches)) ?? HitTest.Receiver<IWheelHandler>(under);
        Send<IWheelHandler>(receiver, handler => handler.OnWheel(notches));
    }

    /// <summary>Also called while the pointer rests, since the screen moves under it.</summary>
    public void RefreshHover()
    {
        // A pointer at rest over a screen on which nothing has changed still hovers what it did: a still screen, such as a chat
        // of a few hundred objects, is searched again only once something on it moves or changes.
        var seen = (state.Position, state.IsDragging, DrawList.Changes);
        if (seen == hoverSeen)
            return;
        hoverSeen = seen;

        // A pointer off the screen has left the window: it hovers nothing, not even a button that overflows the edge.
        var now = state.IsDragging || !IsOnScreen(state.Position) ? null : HitTest.Receiver<IHoverHandler>(HitTest.At(state.Position));
        if (now != Hovered)
        {
            Send<IHoverHandler>(Hovered, handler => handler.OnHoverEnd(state));
            Hovered = now;
            Send<IHoverHandler>(now, handler => handler.OnHoverStart(state));
        }
    }

    private static bool IsOnScreen(Vector2 position) => new Rect(Vector2.Zero, VirtualScreen.Size).Contains(position);

    private static void Send<T>(SceneObject? receiver, Action<T> message)
    {
        foreach (var component in receiver is null ? [] : receiver.Components)
        {
            if (component is T handler && component.IsRunning)
                Log.Guard(handler, message);
        }
    }

    private void StartDrag()
    {
        dragged = HitTest.Receiver<IDragHandler>(touched, handler => handler.WantsDrag(state)) ?? HitTest.Receiver<IDragHandler>(touched);
        if (dragged is null)
            return;

        state.IsDragging = true;
        if (pressed != dragged)
        {
            Send<IPressHandler>(pressed, handler => handler.OnRelease(state));
            pressed = null;
        }

        Send<IDragHandler>(dragged, handler => handler.OnDragStart(state));
    }
}
