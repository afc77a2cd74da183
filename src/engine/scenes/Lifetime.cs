namespace Vorlane.Engine;

public static class Lifetime
{
    /// <summary>Ends a subscription with its component: <c>value.Subscribe(Show).Until(this)</c>.</summary>
    public static T Until<T>(this T subscription, Component owner)
        where T : IDisposable => owner.Own(subscription);
}

/// <summary>A component with no behaviour, for a service that only needs somewhere to run its routines.</summary>
public sealed class RoutineHost : Component;
