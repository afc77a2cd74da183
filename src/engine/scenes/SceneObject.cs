namespace Vorlane.Engine;

/// <summary>
/// A node of the scene tree: a rectangle with components and children. A new object is in no scene and so asleep;
/// it wakes when it is put under an active parent or into a <see cref="Engine.Scene"/>.
/// </summary>
public sealed partial class SceneObject : IPlaced
{
    private readonly List<SceneObject> children = [];

    // Replaced rather than changed, so that hooks may add and remove components while the array is walked.
    private Component[] components = [];
    private bool active = true;
    private Scene? rootOf;

    public SceneObject(string name = "object", params IEnumerable<SceneObject> children)
    {
        Name = name;
        foreach (var child in children)
            child.SetParent(this);
    }

    internal SceneObject(Scene scene)
        : this(scene.Name)
    {
        rootOf = scene;
        IsActiveInScene = true;
    }

    public string Name { get; set; }

    public string? Tag { get; set; }

    SceneObject IPlaced.Object => this;

    /// <summary>The parent; for a top object of a scene that is the scene's <see cref="Scene.Root"/>.</summary>
    public SceneObject? Parent
    {
        get;
        private set
        {
            field = value;
            GroupsChanged++;
            RestsChanged++;
        }
    }

    /// <summary>
    /// Counts the changes that may change what the groups above an object allow: an object moved or taken out, a group added or
    /// removed, switched, or made interactable or not. What is worked out from the groups holds while the count stays.
    /// </summary>
    internal static long GroupsChanged { get; set; }

    /// <summary>In draw order: the last child is on top.</summary>
    public IReadOnlyList<SceneObject> Children => children;

    public Scene? Scene => rootOf ?? Parent?.Scene;

    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    public bool IsDestroyed { get; private set; }

    /// <summary>The object's own switch.</summary>
    public bool Active
    {
        get => active;
        set
        {
            if (active != value)
            {
                active = value;
                OnTreeChanged();
                RefreshActivity();
            }
        }
    }

    /// <summary>In a scene, and active like all its ancestors.</summary>
    public bool IsActiveInScene { get; private set; }

    public int SiblingIndex
    {
        get => Parent?.children.IndexOf(this) ?? 0;
        set
        {
            if (Parent is { } parent && Math.Clamp(value, 0, parent.children.Count - 1) is var index && index != SiblingIndex)
            {
                parent.children.Remove(this);
                parent.children.Insert(index, this);
                OnReordered();
            }
        }
    }

    public ReadOnlySpan<Component> Components => components;

    /// <summary>
    /// Its first group, kept at hand: every frame each control, each hit and each alpha looks for the groups above it, and
    /// searching each object's components on the way cost a still screen about a tenth of its time.
    /// </summary>
    internal CanvasGroup? Group
    {
        get;
        private set
        {
            if (field != value)
                GroupsChanged++;
            field = value;
        }
    }

    public void MoveToFront() => SiblingIndex = int.MaxValue;

    public void MoveToBack() => SiblingIndex = 0;

    /// <summary>Makes this the parent's last child, keeping its anchors and offsets, or with <paramref name="keepWorldPosition"/> its place.</summary>
    public void SetParent(SceneObject? parent, bool keepWorldPosition = false)
    {
        if (IsDestroyed)
            return;

        if (parent is not null && parent.IsWithin(this))
            throw new InvalidOperationException($"{Path} cannot be put inside itself.");

        if (parent == Parent)
        {
            MoveToFront();
            return;
        }

        var position = WorldPosition;
        OnReordered();
        Parent?.children.Remove(this);
        Parent = parent;
        parent?.children.Add(this);
        if (parent is { IsDestroyed: true })
        {
            Destroy();
            return;
        }

        RefreshSize();
        if (keepWorldPosition)
            WorldPosition = position;

        OnTreeChanged();
        RefreshActivity();
    }

    /// <summary>Puts a freshly built template under this object; if this one is active, the creation hooks run before the call returns.</summary>
    public T Attach<T>(T template)
        where T : Component
    {
        template.Object.SetParent(this);
        return template;
    }

    /// <inheritdoc cref="Attach{T}"/>
    public SceneObject Attach(SceneObject child)
    {
        child.SetParent(this);
        return child;
    }

    /// <summary>Builds and attaches a template in a later frame.</summary>
    /// <summary>
    /// How many running canvases lift it to a layer of its own, kept at hand for the drawing, which asks every object of every frame
    /// whether it is drawn in its own turn.
    /// </summary>
    internal int OwnLayers { get; set; }

    public async Task<T> AttachLater<T>(Func<T> template)
        where T : Component
    {
        await Wait.NextFrame;
        return Attach(template());
    }

    public bool IsWithin(SceneObject ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    public T Add<T>(T component)
        where T : Component
    {
        component.AttachTo(this);
        components = [.. components, component];
        Group ??= component as CanvasGroup;
        if (IsDestroyed)
            component.Remove();

        component.Refresh();
        return component;
    }

    public T GetOrAdd<T>()
        where T : Component, new() => Get<T>() ?? Add(new T());

    public T? Get<T>()
        where T : class
    {
        foreach (var component in components)
        {
            if (component is T found)
                return found;
        }

        return null;
    }

    /// <summary>As <see cref="Get{T}"/>, for a component that the template must have supplied.</summary>
    public T Require<T>()
        where T : class => Get<T>() ?? throw new InvalidOperationException($"{Path} has no {typeof(T).Name}.");

    /// <summary>Looks on this object, then on its ancestors.</summary>
    public T? GetInParents<T>()
        where T : class => Get<T>() ?? Parent?.GetInParents<T>();

    /// <summary>Looks on this object and below it, parents first.</summary>
    public IEnumerable<T> GetInChildren<T>(bool includeInactive = false) =>
        Subtree(includeInactive).SelectMany(node => node.components.OfType<T>());

    /// <summary>This object and all below it, parents first.</summary>
    public IEnumerable<SceneObject> Subtree(bool includeInactive = false) =>
        children.ToArray().Where(child => includeInactive || child.active).SelectMany(child => child.Subtree(includeInactive)).Prepend(this);

    /// <summary>Destroys this object and all below it, at once.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
            return;

        var doomed = Subtree(includeInactive: true).ToArray();
        rootOf = null;
        Array.ForEach(doomed, node => node.IsDestroyed = true);
        RefreshActivity();
        foreach (var node in doomed)
            Array.ForEach(node.components, component => component.Remove());

        Parent?.children.Remove(this);
        OnTreeChanged();
        Parent = null;
    }

    public void DestroyChildren() => Array.ForEach(children.ToArray(), child => child.Destroy());

    public override string ToString() => Path;

    internal void Forget(Component component)
    {
        if (!IsDestroyed)
        {
            components = Array.FindAll(components, other => other != component);
            if (component == Group)
                Group = Get<CanvasGroup>();
        }
    }

    private bool ShouldBeActive => active && !IsDestroyed && (Parent?.IsActiveInScene ?? rootOf is not null);

    private void RefreshActivity()
    {
        if (ShouldBeActive == IsActiveInScene)
            return;

        // All flags change before any hook runs, so that a parent's hook finds its children already active.
        var changed = new List<SceneObject>();
        Flip(changed);
        foreach (var node in changed)
        {
            foreach (var component in node.components)
            {
                component.Refresh();
                if (!node.IsActiveInScene)
                    component.StopAllRoutines();
            }
        }
    }

    private void Flip(List<SceneObject> changed)
    {
        if (ShouldBeActive != IsActiveInScene)
        {
            IsActiveInScene = !IsActiveInScene;
            changed.Add(this);
            foreach (var child in children)
                child.Flip(changed);
        }
    }
}
