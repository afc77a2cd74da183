/*
 * Keeps one object per type and passes a failed lookup up a chain of parents. A link has two
 * sides, the child's dependency field and the parent's children list: SetDependency writes both,
 * and Dispose undoes them. DInjector creates and destroys roots and finds a parent by its tag.
 */
namespace Vorlane.DependencyInjection;

/// <summary>A root that asks its parent for what it lacks. Disposing it drops its objects without disposing them.</summary>
public sealed class CompositionRoot(string tag) : ICompositionRoot, IDisposable
{
    private readonly List<CompositionRoot> children = [];
    private readonly Dictionary<Type, object> objectByType = [];
    private CompositionRoot? dependency;

    public string Tag { get; } = tag;

    public bool Disposed { get; private set; }

    public void Add<T>(T? obj) where T : class
    {
        if (obj is not null)
            Add(typeof(T), obj);
    }

    public void Add(Type type, object obj)
    {
        ObjectDisposedException.ThrowIf(Disposed, this);
        // A second object of the same type replaces the first without a warning.
        objectByType[type] = obj;
    }

    /// <summary>
    /// An own entry hides the parent's. The search climbs parent by parent, so in a longer cycle a
    /// type that nobody holds would never stop recursing.
    /// </summary>
    public T? Get<T>() where T : class => objectByType.TryGetValue(typeof(T), out var found) ? found as T : dependency?.Get<T>();

    /// <summary>Makes another root the parent of this one. Only a direct cycle is refused; callers must not build a longer one.</summary>
    public void SetDependency(CompositionRoot? dependency)
    {
        if (Disposed)
        {
            Log.Warning($"Can't set dependncy to Disposed CompositionRoot. Tag \"{Tag}\"");
        }
        else if (dependency == this)
        {
            Log.Warning($"Can't set as dependency root as self. Tag \"{Tag}\"");
        }
        else if (dependency is not { Disposed: false })
        {
            // An unknown tag in DInjector.SetRootDependency arrives as null and ends here, with
            // the old parent kept.
            Log.Warning("Can't set null or Disposed Root");
        }
        else if (HasChild(dependency))
        {
            Log.Warning($"Can't set as dependency own child. Tag \"{Tag}\", DependencyTag \"{dependency.Tag}\"");
        }
        else
        {
            this.dependency = dependency;
            dependency.AddChild(this);
        }
    }

    public bool HasChild(CompositionRoot child) => children.Contains(child);

    /// <summary>
    /// Only lists the child; its lookups reach this root once its own dependency is set.
    /// </summary>
    public void AddChild(CompositionRoot child)
    {
        if (!Disposed)
            children.Add(child);
    }

    public void Dispose()
    {
        objectByType.Clear();
        // The list may hold a child that has since taken another parent, and that link must
        // survive.
        foreach (var child in children.Where(child => child.dependency == this))
            child.dependency = null;
        children.Clear();
        dependency?.children.Remove(this);
        dependency = null;
        Disposed = true;
    }
}
