using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Vorlane.Notifications;

/// <summary>
/// Readers and writers of the notification centre's records, generated at build time. The stored schedule keeps the plain web
/// format it always had; the journal names the choices and leaves out what is not set, as it does for every service.
/// </summary>
[JsonSourceGenerationOptions(JsonSerializerDefaults.Web)]
[JsonSerializable(typeof(CentreEntry?[]))]
[JsonSerializable(typeof(List<CentreEntry>))]
[JsonSerializable(typeof(CentreChannel))]
internal sealed partial class NotificationsJson : JsonSerializerContext
{
    public static NotificationsJson InJournal { get; } = new(new JsonSerializerOptions(JsonSerializerDefaults.Web)
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        Converters = { new JsonStringEnumConverter<CentreStyle>(), new JsonStringEnumConverter<GameNotificationChannel.PrivacyMode>() },
    });
}
