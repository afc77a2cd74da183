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
