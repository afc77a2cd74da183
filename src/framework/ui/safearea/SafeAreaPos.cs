/*
 * Shifts an object by the insets of the chosen sides; the derived class only flips the sign.
 */
namespace Vorlane.UI;

/// <summary>Moves the object away from the chosen sides.</summary>
public class SafeAreaPos(SafeAreaSide sides) : SafeAreaElement
{
    protected virtual float Sign => 1;

    protected override void UpdatePaddings()
    {
        var (left, top, right, bottom) = On(sides);
        // Opposite sides offset each other: left 10 and right 30 change x by -20.
        Object.AnchoredPosition += Sign * new Vector2(left - right, bottom - top);
    }
}

public sealed class SafeAreaNegativePos(SafeAreaSide sides) : SafeAreaPos(sides)
{
    protected override float Sign => -1;
}
