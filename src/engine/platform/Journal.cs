using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;

namespace Vorlane.Engine;

/// <summary>One thing that a service of the phone was asked to do, such as ("analytics", "event", { name }).</summary>
public sealed record JournalEntry(DateTime Time, string Service, string Action, JsonNode? Details);

/// <summary>
/// Where the stand-ins for a phone's services (analytics, adverts, notifications, vibration) note what they were asked to do:
/// one JSON object a line in the data folder, the newest megabyte or so. Nothing in it leaves the machine.
/// </summary>
public static class Journal
{
    private const long LimitBytes = 512 * 1024;

    private static readonly JsonSerializerOptions Format = new(JsonSerializerDefaults.Web)
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        Converters = { new JsonStringEnumConverter() },
    };

    /// <summary>The details are an anonymous object, a dictionary or a JSON node. Without an open data folder nothing is noted.</summary>
    public static void Write(string service, string action, object? details = null)
    {
        if (DataFolder.Current is not { } folder)
            return;

        var entry = new JournalEntry(Device.UtcNow, service, action, JsonSerializer.SerializeToNode(details, Format));
        FileIn(folder.Path).Append(JsonSerializer.Serialize(entry, Format));
    }

    /// <summary>The entries of a data folder (by default the open one), oldest first.</summary>
    public static IReadOnlyList<JournalEntry> Read(string? dataFolder = null) =>
        [.. FileIn(dataFolder ?? Folders.Data).ReadLines().Select(line => JsonSerializer.Deserialize<JournalEntry>(line, Format)!)];

    private static RollingFile FileIn(string folder) => new(Path.Combine(folder, "journal.jsonl"), LimitBytes);
}
