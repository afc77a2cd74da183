namespace Vorlane.GameCore.AppEvents;

/// <summary>The smallest is called first: the clock settles before the game saves, and the game saves before reminders are scheduled.</summary>
public enum AppEventPriority
{
    Chronometer = -10,
    Save = -9,
    Game = 0,
    LocalNotification = 1,
    CoreDefaults = 2,
    Ads = 3,
    Analytics = 4,
}

/// <summary>A listener's place among the others, as a rule an <see cref="AppEventPriority"/>.</summary>
public interface IAppEventPriority
{
    int Priority { get; }
}

/// <summary>Orders listeners by ascending priority, missing ones first.</summary>
public sealed class AppEventPriorityComparer<T> : IComparer<T> where T : IAppEventPriority
{
    public int Compare(T? x, T? y) => x is null ? -1 : y is null ? 1 : x.Priority.CompareTo(y.Priority);
}
