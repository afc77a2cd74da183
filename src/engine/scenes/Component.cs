using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace Vorlane.Engine;

/// <summary>
/// Behaviour on a <see cref="SceneObject"/>. Its hooks run in this order: <see cref="OnCreate"/> and <see cref="OnEnable"/> when the object
/// first becomes active, <see cref="OnStart"/> before its first frame, the updates, <see cref="OnDisable"/>, <see cref="OnDestroy"/>.
/// </summary>
// Every component's own hooks are looked up once for its class, so their declarations stay in a build trimmed of unused metadata.
[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.NonPublicMethods)]
public abstract class Component : IPlaced
{
    private SceneObject? owner;
    private List<Routine>? routines;
    private List<IDisposable>? owned;
    private bool enabled = true;
    private bool created;
    private bool creating;

    /// <summary>The object that carries this component, which is also its rectangle.</summary>
    public SceneObject Object => owner ?? throw new InvalidOperationException($"{GetType().Name} has not been added to an object.");

    /// <summary>The object it was added to, if any yet.</summary>
    internal SceneObject? Owner => owner;

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled != value && this is CanvasGroup)
                SceneObject.GroupsChanged++;
            enabled = value;
            Refresh();
        }
    }

    /// <summary>Enabled, on an object that is active in a scene.</summary>
    public bool IsRunning { get; private set; }

    public bool IsDestroyed { get; private set; }

    internal bool IsStarted { get; private set; }

    /// <summary>Whether <see cref="Hooks"/> holds this component in its update lists.</summary>
    internal bool IsListed { get; set; }

    /// <summary>Lets a template use a widget wherever it needs the widget's object.</summary>
    public static implicit operator SceneObject(Component component) => component.Object;

    /// <summary>Runs the first step at once. The routine ends silently when the object is deactivated or destroyed.</summary>
    public Routine StartRoutine(IEnumerator body)
    {
        var routine = new Routine(body);
        if (IsDestroyed || !Object.IsActiveInScene)
        {
            routine.Stop();
            return routine;
        }

        GameLoop.Enter();
        routines ??= [];
        routines.RemoveAll(static other => !other.IsRunning);
        routines.Add(routine);
        Waiters.Add(routine);
        try
        {
            routine.Resume();
        }
        catch (Exception exception)
        {
            routine.Fail(exception);
        }

        return routine;
    }

    public void StopAllRoutines()
    {
        routines?.ForEach(static routine => routine.Stop());
        routines?.Clear();
    }

    /// <summary>Disposes the subscription or resource when this component is destroyed, even if it was never created.</summary>
    public T Own<T>(T resource)
        where T : IDisposable
    {
        if (IsDestroyed)
            resource.Dispose();
        else
            (owned ??= []).Add(resource);

        return resource;
    }

    /// <summary>Removes this component alone, at once. <see cref="SceneObject.Destroy"/> removes the whole object.</summary>
    public void Remove()
    {
        if (IsDestroyed)
            return;

        IsDestroyed = true;
        Refresh();
        StopAllRoutines();
        if (created)
            Log.Guard(this, static self => self.OnDestroy());

        owned?.ForEach(static resource => Log.Guard(resource.Dispose));
        owned = null;
        owner?.Forget(this);
    }

    internal void AttachTo(SceneObject target)
    {
        if (owner is not null)
            throw new InvalidOperationException($"{GetType().Name} is already on {owner.Path}.");

        owner = target;
    }

    /// <summary>Brings the hooks in line with the object's state. Any hook may change that state again.</summary>
    internal void Refresh()
    {
        if (creating)
            return;

        if (!created && !IsDestroyed && owner is { IsActiveInScene: true })
        {
            // Takes its place in the queue first, so that it starts before the children that its creation hook wakes.
            Hooks.QueueStart(this);
            created = creating = true;
            Log.Guard(this, static self => self.OnCreate());
            creating = false;
        }

        var shouldRun = enabled && !IsDestroyed && owner is { IsActiveInScene: true };
        if (shouldRun == IsRunning)
            return;

        IsRunning = shouldRun;
        owner!.OnComponentSwitched(this);
        if (shouldRun)
        {
            Hooks.Enlist(this);
            Log.Guard(this, static self => self.OnEnable());
        }
        else
        {
            Hooks.Stopped(this);
            Log.Guard(this, static self => self.OnDisable());
        }
    }

    internal void Start()
    {
        if (IsRunning && !IsStarted)
        {
            IsStarted = true;
            Log.Guard(this, static self => self.OnStart());
        }
    }

    internal void Update() => Log.Guard(this, static self => self.OnUpdate());

    internal void LateUpdate() => Log.Guard(this, static self => self.OnLateUpdate());

    internal void Resized() => Log.Guard(this, static self => self.OnResize());

    protected virtual void OnCreate()
    {
    }

    protected virtual void OnEnable()
    {
    }

    protected virtual void OnStart()
    {
    }

    protected virtual void OnUpdate()
    {
    }

    protected virtual void OnLateUpdate()
    {
    }

    /// <summary>The object's size changed while this component was running.</summary>
    protected virtual void OnResize()
    {
    }

    protected virtual void OnDisable()
    {
    }

    /// <summary>Runs only if <see cref="OnCreate"/> did.</summary>
    protected virtual void OnDestroy()
    {
    }
}
