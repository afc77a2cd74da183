using Vorlane.GameCore.AppEvents;
using Vorlane.GameCore.Features.LocalNotifications;

namespace Vorlane.Notifications;

public interface INotificationResponseObservable
{
    /// <summary>The player came into the game through a notification. Each is reported once, on subscribing if it is still waiting.</summary>
    event Action<NotificationData>? OnNotificationResponded;
}

/// <summary>Tells its subscribers which notification the player tapped.</summary>
public sealed class NotificationResponder : INotificationResponseObservable, IAppResumeListener, IAppPauseListener, IDisposable
{
    // The device names the tapped notification only a little after the resume.
    private const double ResumeDelaySeconds = 0.2;

    private readonly HashSet<string> processedNotifications = [];
    private readonly LocalNotificationsFeature localNotifications;
    private readonly IAppEvents appEvents;
    private Action<NotificationData>? subscribers;

    public NotificationResponder(LocalNotificationsFeature localNotifications, IAppEvents appEvents)
    {
        (this.localNotifications, this.appEvents) = (localNotifications, appEvents);
        appEvents.AddAppPauseListener(this);
        appEvents.AddAppResumeListener(this);
    }

    public event Action<NotificationData>? OnNotificationResponded
    {
        add
        {
            subscribers += value;
            ProcessLocalNotifications();
        }

        remove => subscribers -= value;
    }

    public int Priority => (int)AppEventPriority.LocalNotification;

    /// <summary>Does nothing, since there are no remote notifications.</summary>
    public static void ProcessRemoteNotifications()
    {
    }

    public void ProcessLocalNotifications()
    {
        if (TakeUnprocessed() is { } data)
            subscribers?.Invoke(data);
    }

    /// <summary>The notification that opened the app is old news after the next resume.</summary>
    public void OnAppPaused()
    {
        if (subscribers is not null)
            TakeUnprocessed();
    }

    public void OnAppResumed()
    {
        if (subscribers is not null)
            ProcessSoon().Forget();
    }

    public void Dispose()
    {
        appEvents.RemoveAppPauseListener(this);
        appEvents.RemoveAppResumeListener(this);
    }

    private NotificationData? TakeUnprocessed() =>
        localNotifications.GetLastRespondedNotificationData() is { } data && processedNotifications.Add(data.Id) ? data : null;

    private async Task ProcessSoon()
    {
        await Wait.Seconds(ResumeDelaySeconds);
        ProcessLocalNotifications();
    }
}
