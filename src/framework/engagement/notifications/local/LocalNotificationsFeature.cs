/*
 * Replaces the device's schedule whenever the app pauses or quits, and empties it on resume.
 * InitProcess registers for those app events. Pause and quit both go through ScheduleBatch, which
 * collects from the registered schedulers and hands the result to Manager for filtering, spacing
 * and sending. Permission is kept in a shared service, whose answer is saved and restored here.
 */
using Vorlane.GameCore.AppEvents;
using Vorlane.GameCore.Json;
using Vorlane.Notifications;
using Vorlane.Utils;

namespace Vorlane.GameCore.Features.LocalNotifications;

/// <summary>
/// Notifications that the device shows while the game is away. They are gathered from the schedulers whenever the player leaves,
/// and all removed when the player is back.
/// </summary>
public sealed class LocalNotificationsFeature(LocalNotificationsFeatureConfig config, IAppEvents appEvents)
    : Feature(FeatureDependencyType.LocalNotifications, "Local Notifications Feature"),
        IAppResumeListener, IAppPauseListener, IAppQuitListener, ICoreSaveable
{
    private readonly List<ILocalNotificationScheduler> schedulers = [];
    private readonly NotificationAuthorizationService authService = NotificationAuthorizationService.Instance;

    public GameNotificationsManager Manager { get; } = new()
    {
        MinDelayBeforeFirstNotification = config.MinDelayBeforeFirstNotification,
        MinPeriodBetweenNotifications = config.MinPeriodBetweenNotifications,
        EnableBadging = config.EnableBadging,
        AndroidChannelId = config.AndroidChannelId,
    };

    /// <summary>Null until the feature has started.</summary>
    public INotificationResponseObservable? NotificationResponder { get; private set; }

    public bool Available => authService.IsAuthorized;

    public BoolSceneEvent OnAvailableChanged => authService.OnAuthorizationChanged;

    public int Priority => (int)AppEventPriority.LocalNotification;

    public string SaveKey => "lcl_ntfctns";

    /// <summary>
    /// Called before InitProcess, this already builds the platform, which clears what the last
    /// session left scheduled.
    /// </summary>
    public IGameNotification CreateNotification() => Manager.CreateNotification();

    public void RegisterScheduler(ILocalNotificationScheduler? scheduler)
    {
        // A scheduler listed twice would put its notifications into each batch twice.
        if (scheduler is not null && !schedulers.Contains(scheduler))
            schedulers.Add(scheduler);
    }

    public void UnregisterScheduler(ILocalNotificationScheduler? scheduler) => schedulers.RemoveAll(other => other == scheduler);

    public void RequestAuthorization(bool isShowSettings, Block? onSuccess, FailBlock? onFail) =>
        authService.RequestAuthorization(isShowSettings, onSuccess, onFail);

    /// <summary>The notification that opened the app, if one did.</summary>
    public NotificationData? GetLastRespondedNotificationData() => Manager.Platform?.RespondedNotificationData;

    public void OnAppPaused() => ScheduleBatch();

    public void OnAppResumed()
    {
        Manager.CancelAllNotifications();
        Manager.DismissAllNotifications();
    }

    public void OnAppQuit()
    {
        // Schedules before disposing: Dispose only detaches from the device, so the batch stays
        // scheduled after the game has gone.
        ScheduleBatch();
        Manager.Dispose();
    }

    /// <summary>
    /// Stores the present permission, which the next session reads back as PreviouslyAuthorized.
    /// </summary>
    public JsonData GenerateSaveData() => authService.ToJson();

    public void PrepareFromSave(JsonData node)
    {
        // The service is shared and may already be initialized; a later load then leaves its
        // remembered answer alone.
        if (!authService.Initialized)
            authService.Initialize(node);
        // Asks again only where permission was held and has since been lost. The base service is
        // always authorized, so there this does nothing.
        if (authService is { PreviouslyAuthorized: true, IsAuthorized: false })
            RequestAuthorization(isShowSettings: false, null, null);
    }

    public void SaveNotFound() => PrepareFromSave(JsonData.Absent);

    protected override void InitProcess(FeaturesInitOptions options, IFeatureStorage storage, Block? onSuccess, FailBlock? onFail)
    {
        Manager.Initialize();
        Manager.NotificationDelivered += OnNotificationDelivered;
        appEvents.AddAppResumeListener(this);
        appEvents.AddAppPauseListener(this);
        appEvents.AddAppQuitListener(this);
        NotificationResponder = new NotificationResponder(this, appEvents);
        Initialized(onSuccess);
    }

    /// <summary>
    /// The centre lists an entry as displayed before it raises the event, so the new arrival is
    /// dismissed too.
    /// </summary>
    private void OnNotificationDelivered(IGameNotification notification) => Manager.DismissAllNotifications();

    private void ScheduleBatch()
    {
        // Collected into a list first, so a scheduler that throws leaves the earlier schedule
        // uncancelled.
        List<IGameNotification> batch = [.. schedulers.SelectMany(scheduler => scheduler.CreateNotifications())];

        // A quit often follows a pause, whose batch would otherwise fire as well.
        Manager.CancelAllNotifications();
        // With the default 120 and 300 seconds, notifications due 10 and 60 seconds after leaving
        // are moved to 120 and 420.
        Manager.ScheduleNotifications(batch);
    }
}

public static class LocalNotificationsExtensions
{
    public static LocalNotificationsFeature? LocalNotifications(this IFeatureStorage storage) => storage.GetFeature<LocalNotificationsFeature>();
}
