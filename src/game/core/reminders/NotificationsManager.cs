/*
 * Supplies the game's local reminders to the notifications feature, with which it registers on
 * construction and until it is disposed. CreateNotifications builds both reminders from the
 * current ticket state and clock, and returns them with the earliest first. Each one takes its
 * icons from CreateNotificationBase and its texts from the localization.
 */
using Vorlane.GameCore;
using Vorlane.GameCore.Features.Localization;
using Vorlane.GameCore.Features.LocalNotifications;
using Vorlane.Notifications;

namespace Vorlane.Game;

/// <summary>Makes two reminders afresh on each pause: one for when the tickets are full, and one for a day later.</summary>
public sealed class NotificationsManager : ILocalNotificationScheduler, IDisposable
{
    /// <summary>
    /// Added to a title's key to get the body's key, so "NOTIF_STORIES_CALL2" needs a text under
    /// "NOTIF_STORIES_CALL2_B" as well.
    /// </summary>
    private const string BodySuffix = "_B";

    private static readonly string[] StoryCalls = ["NOTIF_STORIES_CALL1", "NOTIF_STORIES_CALL2", "NOTIF_STORIES_CALL3"];

    private readonly GameWorld gameWorld;
    private readonly LocalNotificationsFeature localNotifications = VLGC.Features.Require<LocalNotificationsFeature>();
    private readonly LocalizationFeature localization = VLGC.Features.Localization();

    public NotificationsManager(GameWorld gameWorld)
    {
        this.gameWorld = gameWorld;
        // Registration comes after gameWorld is set, because CreateNotifications reads it and the
        // feature can call back from here on.
        localNotifications.RegisterScheduler(this);
    }

    public IEnumerable<IGameNotification> CreateNotifications()
    {
        List<IGameNotification> reminders = [];
        ScheduleMaxTicketEventEnd(reminders);
        ScheduleDalyEvent(reminders);
        return reminders.OrderBy(reminder => reminder.DeliveryTime);
    }

    public IGameNotification CreateNotificationBase()
    {
        var notification = localNotifications.CreateNotification();
        notification.SmallIcon = "icon_small";
        notification.LargeIcon = "icon_large";
        return notification;
    }

    /// <summary>With full tickets the reminder is due at once, and the feature drops it.</summary>
    public void ScheduleMaxTicketEventEnd(List<IGameNotification> reminders) =>
        reminders.Add(Create("NOTIF_RESTORE_TICKETS", TimeSpan.FromSeconds(gameWorld.TicketState.CompliteTimeMax)));

    /// <summary>
    /// Due 24 hours after this call, not at a fixed hour: made at 18:30, it is set for 18:30 the
    /// next day.
    /// </summary>
    public void ScheduleDalyEvent(List<IGameNotification> reminders) => reminders.Add(Create(Dice.Pick(StoryCalls), TimeSpan.FromDays(1)));

    public void Dispose() => localNotifications.UnregisterScheduler(this);

    private IGameNotification Create(string titleKey, TimeSpan delay)
    {
        var notification = CreateNotificationBase();
        notification.Title = localization.Get(titleKey);
        notification.Body = localization.Get(titleKey + BodySuffix);
        // The delay counts from the device's local time, so a delay of zero gives a delivery time
        // of now.
        notification.DeliveryTime = Device.LocalNow + delay;
        return notification;
    }
}
