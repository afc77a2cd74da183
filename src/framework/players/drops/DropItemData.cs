namespace Vorlane.GameCore.Features.DropItems;

/// <summary>How many pictures fly, and from where.</summary>
/// <param name="globalPos">The source, as an object's <see cref="SceneObject.WorldPosition"/>.</param>
public abstract class BaseDropItemData(Vector2 globalPos, float separationRadius = 0, float pauseBetweenItems = -1)
{
    /// <summary>0 means the configured radius.</summary>
    public float SeparationRadius => separationRadius;

    public Vector2 GlobalPos => globalPos;

    /// <summary>-1 means the configured pause.</summary>
    public float PauseBetweenItems => pauseBetweenItems;

    public abstract int MinItemsCount { get; }

    /// <summary>Exclusive.</summary>
    public abstract int MaxItemsCount { get; }

    public virtual int RandomItemsCount => Dice.Next(MinItemsCount, MaxItemsCount);
}

/// <summary>A drop of one kind of picture. Its tag finds the builder and the receiver.</summary>
public abstract class DropItemData(string dropTag, Vector2 globalPos, float separationRadius = 0, float pauseBetweenItems = -1)
    : BaseDropItemData(globalPos, separationRadius, pauseBetweenItems)
{
    public string DropTag => dropTag;
}
