using System.Numerics;

namespace Vorlane.Engine;

// The object's rectangle. y points up, and world space is the virtual screen's pixels from its bottom left.
public sealed partial class SceneObject
{
    private static readonly Vector2 Middle = new(0.5f);

    private Vector2 anchorMin = Middle;
    private Vector2 anchorMax = Middle;
    private Vector2 pivot = Middle;
    private Vector2 anchoredPosition;
    private Vector2 sizeDelta;
    private Vector2 scale = Vector2.One;
    private float rotation;

    /// <summary>The lower left anchor, as a share of the parent's rectangle.</summary>
    public Vector2 AnchorMin { get => anchorMin; set => Change(ref anchorMin, value); }

    public Vector2 AnchorMax { get => anchorMax; set => Change(ref anchorMax, value); }

    /// <summary>The point of the rectangle that is positioned, scaled and turned around.</summary>
    public Vector2 Pivot { get => pivot; set => Change(ref pivot, value); }

    /// <summary>The pivot's offset from the anchors.</summary>
    public Vector2 AnchoredPosition { get => anchoredPosition; set => Change(ref anchoredPosition, value); }

    /// <summary>The size beyond the span of the anchors.</summary>
    public Vector2 SizeDelta { get => sizeDelta; set => Change(ref sizeDelta, value); }

    public Vector2 Scale { get => scale; set => Change(ref scale, value); }

    /// <summary>Degrees, anticlockwise.</summary>
    public float Rotation
    {
        get => rotation;
        set
        {
            if (rotation != value)
            {
                rotation = value;
                OnMoved();
            }
        }
    }

    public float WorldRotation
    {
        get => rotation + (Parent?.WorldRotation ?? 0);
        set => Rotation = value - (Parent?.WorldRotation ?? 0);
    }

    public Vector2 Size { get; private set; }

    /// <summary>The rectangle in the object's own space, whose origin is the pivot.</summary>
    public Rect Rect => new(-pivot * Size, Size);

    /// <summary>The lower left corner's offset from <see cref="AnchorMin"/>.</summary>
    public Vector2 OffsetMin { get => anchoredPosition - (sizeDelta * pivot); set => SetOffsets(value, OffsetMax); }

    /// <summary>The upper right corner's offset from <see cref="AnchorMax"/>.</summary>
    public Vector2 OffsetMax { get => anchoredPosition + (sizeDelta * (Vector2.One - pivot)); set => SetOffsets(OffsetMin, value); }

    /// <summary>The pivot's offset from the parent's pivot.</summary>
    public Vector2 LocalPosition { get => AnchorPoint + anchoredPosition; set => AnchoredPosition = value - AnchorPoint; }

    public Vector2 WorldPosition
    {
        get => Parent?.ToWorld(LocalPosition) ?? LocalPosition;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    /// <summary>The upright box around the rectangle, in screen pixels.</summary>
    public Rect WorldRect => Rect.Transformed(WorldMatrix);

    internal Matrix3x2 LocalMatrix
    {
        get
        {
            var matrix = Matrix3x2.CreateScale(scale);
            if (rotation != 0)
                matrix *= Matrix3x2.CreateRotation(float.DegreesToRadians(rotation));

            matrix.Translation = LocalPosition;
            return matrix;
        }
    }

    internal Matrix3x2 WorldMatrix => Parent is null ? LocalMatrix : LocalMatrix * Parent.WorldMatrix;

    private Vector2 AnchorPoint =>
        Parent is null ? Vector2.Zero : Parent.Size * (anchorMin + ((anchorMax - anchorMin) * pivot) - Parent.pivot);

    public Vector2 ToWorld(Vector2 local) => Vector2.Transform(local, WorldMatrix);

    /// <summary>A screen point in this object's space; the origin when the object is scaled to nothing.</summary>
    public Vector2 ToLocal(Vector2 world) => Matrix3x2.Invert(WorldMatrix, out var inverse) ? Vector2.Transform(world, inverse) : default;

    public bool Contains(Vector2 world) =>
        Matrix3x2.Invert(WorldMatrix, out var inverse) && Rect.Contains(Vector2.Transform(world, inverse));

    public void SetOffsets(Vector2 min, Vector2 max)
    {
        SizeDelta = max - min;
        AnchoredPosition = min + ((max - min) * pivot);
    }

    /// <summary>Gives the rectangle this length on one axis, whatever its anchors.</summary>
    public void SetSize(Axis axis, float length) =>
        SizeDelta = sizeDelta.With(axis, length - AnchorSpan.On(axis));

    private Vector2 AnchorSpan => Parent is null ? Vector2.Zero : Parent.Size * (anchorMax - anchorMin);

    private void Change(ref Vector2 field, Vector2 value)
    {
        if (field != value)
        {
            field = value;
            RefreshSize();
            OnMoved();
        }
    }

    private void RefreshSize()
    {
        var size = AnchorSpan + sizeDelta;
        if (size == Size)
            return;

        var growth = size - Size;
        Size = size;
        for (var i = 0; i < children.Count; i++)
            children[i].RefreshSize();

        OnResized(growth);
    }
}
