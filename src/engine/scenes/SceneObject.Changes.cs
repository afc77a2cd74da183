namespace Vorlane.Engine;

// Tells layout and drawing what has changed, so that a still screen costs nothing.
public sealed partial class SceneObject
{
    internal long Changes { get; private set; }

    internal void OnComponentSwitched(Component component) => Changes += component.IsRunning ? 1 : 2;

    private void OnTreeChanged() => Changes++;

    private void OnReordered() => Changes++;

    private void OnMoved() => Changes++;

    private void OnResized() => Changes++;
}
