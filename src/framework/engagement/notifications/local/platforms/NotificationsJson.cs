using System.Text.Json;
using System.Text.Json.Serialization;

namespace Vorlane.Notifications;

/// <summary>
/// Readers and writers of the notification centre's records, generated at build time. The stored schedule keeps the plain web
/// format it always had; what the journal notes is written the journal's way, with the choices named.
/// </summary>
[JsonSourceGenerationOptions(JsonSerializerDefaults.Web)]
[JsonSerializable(typeof(CentreEntry?[]))]
[JsonSerializable(typeof(List<CentreEntry>))]
[JsonSerializable(typeof(CentreChannel))]
internal sealed partial class NotificationsJson : JsonSerializerContext
{
    public static NotificationsJson InJournal { get; } = new(new JsonSerializerOptions(Journal.Options)
    {
        Converters = { new JsonStringEnumConverter<CentreStyle>(), new JsonStringEnumConverter<GameNotificationChannel.PrivacyMode>() },
    });
}
