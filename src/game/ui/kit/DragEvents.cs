using R3;

namespace Vorlane.Game.UI;

/// <summary>Publishes the drags on its object, whatever <see cref="PointerEvents.DisableOn"/> says. Positions are screen pixels.</summary>
public sealed class DragEvents : Component, IDragHandler
{
    public Subject<PointerEvent> OnDrag { get; } = new();

    public Subject<PointerEvent> OnBeginDrag { get; } = new();

    public Subject<PointerEvent> OnEndDrag { get; } = new();

    void IDragHandler.OnDragStart(PointerEvent pointer) => OnBeginDrag.OnNext(pointer);

    void IDragHandler.OnDrag(PointerEvent pointer) => OnDrag.OnNext(pointer);

    void IDragHandler.OnDragEnd(PointerEvent pointer) => OnEndDrag.OnNext(pointer);
}
