namespace Vorlane.Engine;

// An event goes to the nearest object at or above the one hit that has a handler of its kind, and there to every such handler,
// so that a component can listen beside the one that acts on the event.

/// <summary>Narrows the hit area of its object to an exact shape.</summary>
public interface IHitShape
{
    bool Covers(Vector2 screenPoint);
}

public interface IPressHandler
{
    void OnPress(PointerEvent pointer)
    {
    }

    /// <summary>The press is over: let go anywhere, or taken over by another object's drag.</summary>
    void OnRelease(PointerEvent pointer)
    {
    }

    /// <summary>Pressed and let go on this object, with no drag in between.</summary>
    void OnTap(PointerEvent pointer)
    {
    }
}

public interface IHoverHandler
{
    void OnHoverStart(PointerEvent pointer);

    void OnHoverEnd(PointerEvent pointer);
}

public interface IDragHandler
{
    /// <summary>
    /// Answer false to leave a drag, by its direction, to an object further up. A handler that only listens beside another answers
    /// false, and still hears every drag that its object takes.
    /// </summary>
    bool WantsDrag(PointerEvent pointer) => true;

    /// <summary>The pointer went down on this object or inside it; a drag may follow.</summary>
    void OnTouch(PointerEvent pointer)
    {
    }

    void OnDragStart(PointerEvent pointer)
    {
    }

    void OnDrag(PointerEvent pointer)
    {
    }

    void OnDragEnd(PointerEvent pointer)
    {
    }
}

public interface IWheelHandler
{
    /// <summary>Answer false to leave the turn, by its direction, to an object further up.</summary>
    bool WantsWheel(Vector2 notches) => true;

    /// <summary>In notches; y is positive away from the player.</summary>
    void OnWheel(Vector2 notches);
}
