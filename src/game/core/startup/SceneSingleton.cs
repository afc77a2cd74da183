namespace Vorlane.Utils;

/// <summary>A component that exists once in the loaded scenes. A second one destroys its whole object as it wakes.</summary>
public abstract class SceneSingleton<T> : Component where T : SceneSingleton<T>
{
    private static T? instance;

    /// <exception cref="InvalidOperationException">No loaded scene holds one.</exception>
    public static T Instance => InstanceExists
        ? instance!
        : CreateInstance(Scenes.Find<T>(includeInactive: true)?.Object)
            ?? throw new InvalidOperationException($"No loaded scene holds a {typeof(T).Name}.");

    public static bool InstanceExists => instance is { IsDestroyed: false };

    /// <summary>Makes the object's component the instance, or destroys the object when another one already is.</summary>
    public static T? CreateInstance(SceneObject? holder)
    {
        if (holder is not { IsDestroyed: false })
            return null;

        if (!InstanceExists)
            instance = holder.Get<T>();
        else if (instance!.Object != holder)
            holder.Destroy();
        return instance;
    }

    /// <summary>An override calls this first, and then finds <see cref="Component.IsDestroyed"/> set if it was a second copy.</summary>
    protected override void OnCreate() => CreateInstance(Object);

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }
}
