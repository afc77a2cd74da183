using System.Text.Json;
using Vorlane.GameCore;

namespace Vorlane.Notifications;

/// <summary>
/// Stands in for the phone's notification centre. It keeps its schedule in the data folder, so that it outlives the game,
/// and delivers to the <see cref="Journal"/>: nothing appears on the desktop.
/// </summary>
public sealed class NotificationCentre
{
    private const string Service = "notifications";

    private static NotificationCentre? instance;

    private readonly string file = Path.Combine(Folders.Data, "notifications.json");
    private readonly Dictionary<string, CentreChannel> channels = [];
    private readonly List<CentreEntry> scheduled;
    private readonly List<CentreEntry> displayed = [];

    // The loop's events outlive a reset, so the old centre must stop listening, or it would go on writing into an old data folder.
    static NotificationCentre() => GameLoop.Resetting += () =>
    {
        if (instance is not null)
            GameLoop.Updated -= instance.DeliverDue;
        instance = null;
    };

    private NotificationCentre()
    {
        scheduled = Load();
        DeliverDue();
        GameLoop.Updated += DeliverDue;
    }

    /// <summary>A notification has fallen due while the game runs.</summary>
    public event Action<CentreEntry>? Received;

    public static NotificationCentre Instance => instance ??= new();

    /// <summary>A copy.</summary>
    public IReadOnlyList<CentreChannel> Channels => [.. channels.Values];

    public IReadOnlyList<CentreEntry> Scheduled => scheduled;

    public IReadOnlyList<CentreEntry> Displayed => displayed;

    /// <summary>The notification through which the player last came into the game.</summary>
    public CentreEntry? LastOpened { get; private set; }

    public void RegisterChannel(CentreChannel channel)
    {
        channels[channel.Id] = channel;
        Journal.Write(Service, "channel", channel, NotificationsJson.InJournal.CentreChannel);
    }

    public void DeleteChannel(string id) => channels.Remove(id);

    /// <summary>Replaces a scheduled notification with the same id. Answers the id, which is a free one when none was given.</summary>
    public int Send(CentreNotification notification, string? channel, int? id = null)
    {
        id ??= Enumerable.Range(1, int.MaxValue).First(free => scheduled.Concat(displayed).All(other => other.Id != free));
        var entry = new CentreEntry(id.Value, channel, notification);
        scheduled.RemoveAll(other => other.Id == id);
        scheduled.Add(entry);
        Journal.Write(Service, "schedule", entry, NotificationsJson.InJournal.CentreEntry);
        Store();
        return entry.Id;
    }

    public void CancelScheduled(int id) => Unschedule("cancel", entry => entry.Id == id);

    public void CancelAllScheduled() => Unschedule("cancel", _ => true);

    public void CancelDisplayed(int id) => displayed.RemoveAll(entry => entry.Id == id);

    public void CancelAllDisplayed() => displayed.Clear();

    /// <summary>What the player's tap on a notification does.</summary>
    public void Open(CentreEntry entry)
    {
        LastOpened = entry;
        if (entry.Notification.AutoCancel)
            CancelDisplayed(entry.Id);
    }

    private void DeliverDue()
    {
        if (scheduled.Count == 0)
            return;

        var now = Device.LocalNow;
        foreach (var entry in Unschedule("deliver", entry => entry.Notification.FireTime <= now))
        {
            CancelDisplayed(entry.Id);
            displayed.Add(entry);
            Received?.Invoke(entry);
        }

        if (scheduled.Count > 0)
            GameLoop.FrameAfterRealSeconds((scheduled.Min(static entry => entry.Notification.FireTime) - now).TotalSeconds);
    }

    private List<CentreEntry> Unschedule(string action, Predicate<CentreEntry> match)
    {
        var taken = scheduled.FindAll(match);
        if (scheduled.RemoveAll(taken.Contains) > 0)
        {
            taken.ForEach(entry => Journal.Write(Service, action, ("id", entry.Id)));
            Store();
        }

        return taken;
    }

    private List<CentreEntry> Load()
    {
        try
        {
            var stored = File.Exists(file) ? JsonSerializer.Deserialize(File.ReadAllText(file), NotificationsJson.Default.CentreEntryArray) : null;
            return [.. stored?.OfType<CentreEntry>() ?? []];
        }
        catch (Exception exception) when (exception is JsonException || FileErrors.Is(exception))
        {
            Logger.Warning(nameof(NotificationCentre), $"The stored schedule is unreadable and was dropped: {exception.Message}");
            return [];
        }
    }

    private void Store()
    {
        try
        {
            AtomicFile.WriteText(file, JsonSerializer.Serialize(scheduled, NotificationsJson.Default.ListCentreEntry));
        }
        catch (Exception exception) when (FileErrors.Is(exception))
        {
            Logger.Error(nameof(NotificationCentre), $"The schedule could not be stored: {exception.Message}");
        }
    }
}
