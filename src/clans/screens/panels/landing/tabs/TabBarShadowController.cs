namespace Vorlane.Clans.Controller.Panels;

/// <summary>
/// Lays a shadow where the tab bar would be, exactly while the bar is hidden, as a landscape landing hides it for the clan plate.
/// </summary>
public sealed class TabBarShadowController(SceneObject shadowObject) : Component
{
    public SceneObject ShadowObject => shadowObject;

    protected override void OnEnable() => SetShadow(false);

    protected override void OnDisable() => SetShadow(true);

    // The shadow may go first when the landing is torn down.
    private void SetShadow(bool shown)
    {
        if (!shadowObject.IsDestroyed)
            shadowObject.Active = shown;
    }
}
