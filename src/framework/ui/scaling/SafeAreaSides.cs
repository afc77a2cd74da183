namespace Vorlane.UI;

/// <summary>Moves the chosen edges inwards.</summary>
public class SafeAreaOffset(SafeAreaSide sides) : SafeAreaElement
{
    protected virtual float Sign => 1;

    protected override void UpdatePaddings()
    {
        var (left, top, right, bottom) = On(sides);
        Object.SetOffsets(Object.OffsetMin + (Sign * new Vector2(left, bottom)), Object.OffsetMax - (Sign * new Vector2(right, top)));
    }
}

/// <summary>Moves the chosen edges outwards, for a background inside something that keeps to the safe area.</summary>
public sealed class SafeAreaNegativeOffset(SafeAreaSide sides) : SafeAreaOffset(sides)
{
    protected override float Sign => -1;
}

/// <summary>Moves the object away from the chosen sides.</summary>
public class SafeAreaPos(SafeAreaSide sides) : SafeAreaElement
{
    protected virtual float Sign => 1;

    protected override void UpdatePaddings()
    {
        var (left, top, right, bottom) = On(sides);
        Object.AnchoredPosition += Sign * new Vector2(left - right, bottom - top);
    }
}

public sealed class SafeAreaNegativePos(SafeAreaSide sides) : SafeAreaPos(sides)
{
    protected override float Sign => -1;
}

/// <summary>Grows the object by the chosen insets.</summary>
public sealed class SafeAreaSize(SafeAreaSide sides) : SafeAreaElement
{
    protected override void UpdatePaddings() => Object.SizeDelta += new Vector2(On(sides).Total(Axis.Horizontal), On(sides).Total(Axis.Vertical));
}

/// <summary>Adds the chosen insets, in whole units, to the padding of the object's group.</summary>
public sealed class SafeAreaLayoutGroup(SafeAreaSide sides) : SafeAreaElement
{
    protected override void UpdatePaddings()
    {
        var group = Object.Require<LayoutGroup>();
        var (old, more) = (group.Padding, On(sides));
        group.Padding = new Insets(old.Left + (int)more.Left, old.Top + (int)more.Top, old.Right + (int)more.Right, old.Bottom + (int)more.Bottom);
    }
}

/// <summary>Adds the chosen insets to the least size that the object takes in a row or a column.</summary>
public sealed class SafeAreaLayoutElementSize(SafeAreaSide sides) : SafeAreaElement
{
    protected override void UpdatePaddings()
    {
        var hint = Object.GetOrAdd<LayoutHint>();
        hint.MinWidth = (hint.MinWidth ?? 0) + On(sides).Total(Axis.Horizontal);
        hint.MinHeight = (hint.MinHeight ?? 0) + On(sides).Total(Axis.Vertical);
    }
}
