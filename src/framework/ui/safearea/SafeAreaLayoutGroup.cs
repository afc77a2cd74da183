namespace Vorlane.UI;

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
