namespace Vorlane.GameCore.Features.DropItems;

/// <summary>The root of a template that the feature installs, with the system inside it if it has one.</summary>
public class DropItemSystemInstaller(DropItemSystem? system = null) : Component
{
    internal void Install(string tag)
    {
        system?.Object.Tag = tag;
        PostInstall();
    }

    /// <summary>Runs once the template is in the scene. The installer has then done its work.</summary>
    protected virtual void PostInstall() => Remove();
}
