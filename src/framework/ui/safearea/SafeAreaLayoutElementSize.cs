namespace Vorlane.UI;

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
