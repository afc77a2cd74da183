/*
 * Queues components for their start and lists those whose class overrides OnUpdate or
 * OnLateUpdate, so that the frame passes skip hooks nobody wrote. Enlist feeds both the queue and
 * the list; Stopped only raises a flag, which the next RunUpdates answers by pruning. Both update
 * passes walk the one list in the order of enlisting.
 */
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Vorlane.Engine;

/// <summary>Calls the per-frame hooks, and only on components whose class has them.</summary>
internal static class Hooks
{
    private static readonly Queue<Component> Starting = new();
    private static readonly List<(Component Component, bool Update, bool LateUpdate)> Updating = [];
    private static readonly Dictionary<Type, (bool Update, bool LateUpdate)> Overrides = [];

    // Set when a listed component stops running, so that a frame in which none did walks no list to drop it.
    private static bool anyStopped;

    public static void QueueStart(Component component) => Starting.Enqueue(component);

    public static void Enlist(Component component)
    {
        if (!component.IsStarted)
            QueueStart(component);

        var type = component.GetType();
        if (!Overrides.TryGetValue(type, out var has))
            Overrides[type] = has = (IsOverridden(type, "OnUpdate"), IsOverridden(type, "OnLateUpdate"));

        if (!component.IsListed && (has.Update || has.LateUpdate))
        {
            component.IsListed = true;
            Updating.Add((component, has.Update, has.LateUpdate));
        }
    }

    /// <summary>A listed component has stopped running: the next frame drops it from the lists.</summary>
    public static void Stopped(Component component) => anyStopped |= component.IsListed;

    public static void RunStarts()
    {
        // A component queued by another's Start is started in this same call, as the loop ends
        // only on an empty queue.
        while (Starting.TryDequeue(out var component))
            component.Start();
    }

    public static void RunUpdates()
    {
        if (anyStopped)
        {
            anyStopped = false;
            // The test also writes IsListed, so a dropped component can be enlisted again, while
            // one that runs again by now keeps its single entry.
            Updating.RemoveAll(static entry => !(entry.Component.IsListed = entry.Component.IsRunning));
        }

        // Walked by index because a hook may enlist components, which would break a foreach; those
        // added are reached in this pass.
        for (var i = 0; i < Updating.Count; i++)
        {
            if (Updating[i] is { Update: true, Component: { IsRunning: true, IsStarted: true } component } && !component.Object.IsResting)
                component.Update();
        }
    }

    public static void RunLateUpdates()
    {
        for (var i = 0; i < Updating.Count; i++)
        {
            if (Updating[i] is { LateUpdate: true, Component: { IsRunning: true, IsStarted: true } component } && !component.Object.IsResting)
                component.LateUpdate();
        }
    }

    public static void Clear()
    {
        Starting.Clear();
        Updating.Clear();
        anyStopped = false;
    }

    /// <summary>
    /// With B : A : Component and the hook overridden in A alone, B's lookup finds A's method, so B
    /// counts too.
    /// </summary>
    private static bool IsOverridden([DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.NonPublicMethods)] Type type, string hook) =>
        type.GetMethod(hook, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)!.DeclaringType != typeof(Component);
}
