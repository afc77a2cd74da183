namespace Vorlane.Clans.Controller.Fragments.ClanTop;

/// <summary>
/// On a row of the scope list: lets the filter hide the rows of scopes that are not offered, and the line under the last one. It stays
/// after its start, because the rows start before the filter first looks into the list that has just opened.
/// </summary>
public sealed class DropdownElementsDisabler(Image? image, SceneObject? spacer, Label text) : Component
{
    public SceneObject? Spacer => spacer;

    public string LabelText => text.Text ?? "";

    protected override void OnStart()
    {
        if (image is { Address: null })
            image.Object.Active = false;
        if (spacer is not null && Object.Parent is { } parent && parent.Children[^1] == Object)
            spacer.Active = false;
    }
}
