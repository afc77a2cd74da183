namespace Vorlane.Engine;

/// <summary>Sets the scale of the canvas on its object by how much of the world is in view, for a scene that is not an interface.</summary>
public sealed class Camera : Component
{
    /// <summary>Half the height in view, in units.</summary>
    public float OrthographicSize
    {
        get;
        set
        {
            field = value;
            Object.Get<Canvas>()?.ScaleFactor = VirtualScreen.Height / (2 * value);
        }
    } = VirtualScreen.Height / 2f;
}
