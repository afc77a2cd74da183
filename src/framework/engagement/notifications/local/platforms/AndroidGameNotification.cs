namespace Vorlane.Notifications;

/// <summary>A record of the phone's notification centre, as the game sees it.</summary>
public sealed class AndroidGameNotification : IGameNotification
{
    private const int NoNumber = -1;

    private CentreNotification record;

    /// <summary>Due at the earliest possible time, so it is dropped unless it is given another.</summary>
    public AndroidGameNotification() => record = new CentreNotification { AutoCancel = true, Style = CentreStyle.BigText };

    public AndroidGameNotification(CentreEntry delivered) =>
        (Id, DeliveredChannel, record) = (delivered.Id, delivered.Channel, delivered.Notification);

    /// <summary>A copy.</summary>
    public CentreNotification InternalNotification => record;

    public string? DeliveredChannel { get; set; }

    public int? Id { get; set; }

    public string? Title { get => record.Title; set => record.Title = value; }

    public string? Body { get => record.Text; set => record.Text = value; }

    /// <summary>The centre has no place for one.</summary>
    public string? Subtitle { get => null; set { } }

    public string? Group { get => DeliveredChannel; set => DeliveredChannel = value; }

    public int? BadgeNumber { get => record.Number == NoNumber ? null : record.Number; set => record.Number = value ?? NoNumber; }

    public DateTime? DeliveryTime { get => record.FireTime; set => record.FireTime = value ?? throw new ArgumentNullException(nameof(value)); }

    public bool Scheduled { get; private set; }

    public string? SmallIcon { get => record.SmallIcon; set => record.SmallIcon = value; }

    public string? LargeIcon { get => record.LargeIcon; set => record.LargeIcon = value; }

    public NotificationUserData? Data { get => new(record.IntentData); set => record.IntentData = value?.ToString(); }

    public void OnScheduled() => Scheduled = true;
}
