using Vorlane.GameCore.Json;

namespace Vorlane.Notifications;

/// <summary>Pairs of texts that travel inside a notification, as a JSON object.</summary>
public sealed class NotificationUserData
{
    private readonly Dictionary<string, string> userData = [];

    public NotificationUserData(string? data) => FromJson(data);

    public NotificationUserData(IEnumerable<KeyValuePair<string, string>> data)
    {
        foreach (var (key, value) in data)
            userData[key] = value;
    }

    public IReadOnlyDictionary<string, string> UserData => userData;

    /// <summary>Adds an object's members; any other text is logged and adds nothing.</summary>
    public void FromJson(string? data)
    {
        var node = JsonData.Parse(data);
        if (node is { IsObject: false, IsNull: false })
            Log.Info("Notification data parsing error: the text is not a JSON object.");
        foreach (var (key, value) in node.Members)
            userData[key] = value.IsString ? value.AsString : value.ToString();
    }

    public override string ToString()
    {
        var node = new JsonData();
        foreach (var (key, value) in userData)
            node[key] = value;
        return node.ToString();
    }
}
