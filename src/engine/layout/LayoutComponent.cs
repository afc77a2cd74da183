namespace Vorlane.Engine;

/// <summary>A component whose settings can change the layout while it runs.</summary>
public abstract class LayoutComponent : Component, ILayoutPart
{
    protected void Set<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            if (IsRunning)
                Layout.Invalidate(Object);
        }
    }
}
