using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Vorlane.Engine;

/// <summary>Calls the per-frame hooks, and only on components whose class has them.</summary>
internal static class Hooks
{
    private static readonly Queue<Component> Starting = new();
    private static readonly List<(Component Component, bool Update, bool LateUpdate)> Updating = [];
    private static readonly Dictionary<Type, (bool Update, bool LateUpdate)> Overrides = [];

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

    public static void RunStarts()
    {
        while (Starting.TryDequeue(out var component))
            component.Start();
    }

    public static void RunUpdates()
    {
        Updating.RemoveAll(static entry => !(entry.Component.IsListed = entry.Component.IsRunning));
        for (var i = 0; i < Updating.Count; i++)
        {
            if (Updating[i] is { Update: true, Component: { IsRunning: true, IsStarted: true } component })
                component.Update();
        }
    }

    public static void RunLateUpdates()
    {
        for (var i = 0; i < Updating.Count; i++)
        {
            if (Updating[i] is { LateUpdate: true, Component: { IsRunning: true, IsStarted: true } component })
                component.LateUpdate();
        }
    }

    public static void Clear()
    {
        Starting.Clear();
        Updating.Clear();
    }

    private static bool IsOverridden([DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.NonPublicMethods)] Type type, string hook) =>
        type.GetMethod(hook, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)!.DeclaringType != typeof(Component);
}
