namespace Vorlane.Resolutor;

/// <summary>Configures a sibling when created, and removes itself. Add it before the component that it serves.</summary>
public abstract class SiblingSetup : Component
{
    protected sealed override void OnCreate()
    {
        Configure();
        Remove();
    }

    protected abstract void Configure();
}
