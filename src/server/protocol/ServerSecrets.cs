using System.Text.Json;

namespace Vorlane.Server;

/// <summary>What the server shares with the game: the "secrets" section of the settings. Not a record, so that it never prints itself.</summary>
public sealed class ServerSecrets
{
    private static readonly JsonDocumentOptions Lenient = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    private ServerSecrets(Func<string, JsonNode?> find)
    {
        BackendKey = Required("backendKey");
        Backend = Required("backend");
        PackWrap = Required("packWrap");
        Time = Required("time");
        SaveExchange = Required("saveExchange");
        GameServer = Required("gameServer");
        Referrals = Required("referrals");
        ReferralsCheckWord = Required("referralsCheckWord");
        Geo = Required("geo");
        Clans = Required("clans");

        string Required(string name) => find(name) is JsonValue value && value.TryGetValue(out string? text) && text.Length > 0
            ? text
            : throw new InvalidDataException($"The settings have no text for \"secrets\".\"{name}\".");
    }

    /// <summary>The settings that ship beside the server, good for local play only.</summary>
    public static string ShippedFile => Path.Combine(AppContext.BaseDirectory, "server-settings.json");

    public string BackendKey { get; }
    public string Backend { get; }
    public string PackWrap { get; }
    public string Time { get; }
    public string SaveExchange { get; }
    public string GameServer { get; }
    public string Referrals { get; }
    public string ReferralsCheckWord { get; }
    public string Geo { get; }
    public string Clans { get; }

    /// <summary>Reads a "secrets" section.</summary>
    public static ServerSecrets From(JsonNode? section) => new(name => (section as JsonObject)?[name]);

    /// <summary>Reads the shipped settings, with the secrets of another settings file laid over them.</summary>
    public static ServerSecrets Load(string? overlayFile = null)
    {
        var shipped = SectionOf(ShippedFile);
        var overlay = overlayFile is null ? null : SectionOf(overlayFile);
        return new(name => overlay?[name] ?? shipped?[name]);
    }

    private static JsonObject? SectionOf(string file)
    {
        try
        {
            return (JsonNode.Parse(File.ReadAllText(file), documentOptions: Lenient) as JsonObject)?["secrets"] as JsonObject;
        }
        catch (JsonException error)
        {
            throw new InvalidDataException($"{file} is not valid JSON (line {error.LineNumber + 1}).");
        }
    }
}
