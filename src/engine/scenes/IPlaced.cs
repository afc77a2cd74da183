namespace Vorlane.Engine;

/// <summary>A scene object or one of its components: a template places either in the same words.</summary>
public interface IPlaced
{
    SceneObject Object { get; }
}
