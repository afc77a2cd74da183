namespace Vorlane.DependencyInjection;

/// <summary>A marker that can be found in a template while it sleeps, and removes itself once the object wakes.</summary>
public abstract class SceneTag : Component
{
    protected override void OnCreate() => Remove();
}
