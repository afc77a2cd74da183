namespace Vorlane.UI;

/// <summary>Grows the object by the chosen insets.</summary>
public sealed class SafeAreaSize(SafeAreaSide sides) : SafeAreaElement
{
    protected override void UpdatePaddings() => Object.SizeDelta += new Vector2(On(sides).Total(Axis.Horizontal), On(sides).Total(Axis.Vertical));
}
