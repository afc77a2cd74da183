namespace Vorlane.GameCore.AppEvents;

/// <summary>The listeners of one event. Changes made while they are being called count from the next time.</summary>
internal sealed class AppEventListeners<T>(Action<T> call) where T : class, IAppEventPriority
{
    private readonly List<T> listeners = [];

    public bool Add(T? listener)
    {
        if (listener is null || listeners.Contains(listener))
            return false;
        listeners.Add(listener);
        return true;
    }

    public bool Remove(T? listener) => listener is not null && listeners.Remove(listener);

    public void Notify()
    {
        // One listener that fails must not keep the next from saving the game.
        foreach (var listener in listeners.Order(new AppEventPriorityComparer<T>()).ToArray())
            Log.Guard(listener, call);
    }
}
