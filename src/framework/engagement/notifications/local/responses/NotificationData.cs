namespace Vorlane.Notifications;

/// <summary>A notification that the player has tapped. Without an id it is given a random one.</summary>
public sealed class NotificationData(NotificationUserData data, string? id)
{
    public NotificationData(string? data, string? id) : this(new NotificationUserData(data), id)
    {
    }

    public NotificationData(IEnumerable<KeyValuePair<string, string>> data, string? id) : this(new NotificationUserData(data), id)
    {
    }

    public string Id { get; } = string.IsNullOrEmpty(id) ? Guid.NewGuid().ToString() : id;

    public NotificationUserData Data { get; } = data;
}
