namespace Vorlane.Engine;

/// <summary>The state of one finger or of the mouse, in screen pixels with y up.</summary>
public sealed class PointerEvent(int id = 0)
{
    public int Id { get; } = id;

    public Vector2 Position { get; set; }

    /// <summary>The movement since this pointer's last event.</summary>
    public Vector2 Delta { get; set; }

    public Vector2 PressPosition { get; set; }

    public bool IsDragging { get; internal set; }

    /// <summary>Whether the drag has so far gone more along this axis than across it.</summary>
    public bool RunsAlong(Axis axis)
    {
        var way = Vector2.Abs(Position - PressPosition);
        return way.X > way.Y == (axis == Axis.Horizontal);
    }
}
