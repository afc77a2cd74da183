using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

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

    private static readonly JournalJson Format = new(new JsonSerializerOptions(JsonSerializerDefaults.Web)
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
    });

    /// <summary>
    /// How the journal writes JSON: names in camel case, texts kept readable, and a value left null left out. A room's own generated
    /// records start from these, so that they read as every other service's details do.
    /// </summary>
    public static JsonSerializerOptions Options => Format.Options;

    /// <summary>
    /// The details name their values as the journal's readers expect them, in camel case. A value left null is not written.
    /// Without an open data folder nothing is noted.
    /// </summary>
    public static void Write(string service, string action, params ReadOnlySpan<(string Name, object? Value)> details)
    {
        if (DataFolder.Current is not { } folder)
            return;

        JsonObject? written = details.IsEmpty ? null : [];
        foreach (var (name, value) in details)
        {
            if (value is not null)
                written![name] = Node(value);
        }

        Append(folder, service, action, written);
    }

    /// <summary>Notes a record whose reader was generated with the rest of its room's JSON, from the journal's <see cref="Options"/>.</summary>
    public static void Write<T>(string service, string action, T details, JsonTypeInfo<T> type)
    {
        if (DataFolder.Current is not { } folder)
            return;

        Append(folder, service, action, JsonSerializer.SerializeToNode(details, type));
    }

    /// <summary>The entries of a data folder (by default the open one), oldest first.</summary>
    public static IReadOnlyList<JournalEntry> Read(string? dataFolder = null) =>
        [.. FileIn(dataFolder ?? Folders.Data).ReadLines().Select(line => JsonSerializer.Deserialize(line, Format.JournalEntry)!)];

    /// <summary>A value of the kinds the services are given: texts, numbers, switches, times, lists and dictionaries of those, or JSON.</summary>
    private static JsonNode? Node(object value) => value switch
    {
        JsonNode node => node.DeepClone(),
        Enum choice => JsonValue.Create(choice.ToString()),
        _ => JsonSerializer.SerializeToNode(value, Format.GetTypeInfo(value.GetType())
            ?? throw new ArgumentException($"The journal cannot note a {value.GetType().Name}.", nameof(value))),
    };

    private static void Append(DataFolder folder, string service, string action, JsonNode? details) =>
        FileIn(folder.Path).Append(JsonSerializer.Serialize(new JournalEntry(Device.UtcNow, service, action, details), Format.JournalEntry));

    private static RollingFile FileIn(string folder) => new(Path.Combine(folder, "journal.jsonl"), LimitBytes);
}

[JsonSerializable(typeof(JournalEntry))]
[JsonSerializable(typeof(string))]
[JsonSerializable(typeof(bool))]
[JsonSerializable(typeof(int))]
[JsonSerializable(typeof(long))]
[JsonSerializable(typeof(float))]
[JsonSerializable(typeof(double))]
[JsonSerializable(typeof(DateTime))]
[JsonSerializable(typeof(long[]))]
[JsonSerializable(typeof(string[]))]
[JsonSerializable(typeof(List<string>))]
[JsonSerializable(typeof(HashSet<string>))]
[JsonSerializable(typeof(Dictionary<string, object?>))]
[JsonSerializable(typeof(Dictionary<string, string>))]
[JsonSerializable(typeof(Dictionary<string, object?>[]))]
internal sealed partial class JournalJson : JsonSerializerContext;
