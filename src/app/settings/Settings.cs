using System.Diagnostics.CodeAnalysis;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Vorlane.App;

/// <summary>What is fixed when the app is shipped: the content's settings.json, with a deployment's own file laid over it.</summary>
public sealed class Settings
{
    // A record's own defaults come from the constructor without parameters, which a trimmed build must keep.
    private const DynamicallyAccessedMemberTypes Record = DynamicallyAccessedMemberTypes.PublicParameterlessConstructor;

    private static readonly JsonDocumentOptions Syntax = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        AllowDuplicateProperties = false,
    };

    private static readonly JsonSerializerOptions Mapping = SettingsJson.Default.Options;

    // A member left null, such as a required one, stays out of the defaults, so that the settings must still give it.
    private static readonly JsonSerializerOptions Defaults = new(Mapping)
    {
        RespectNullableAnnotations = false,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
    };

    private readonly JsonObject root;

    private Settings(JsonObject root) => this.root = root;

    /// <summary>Objects are merged key by key; any other value of a later file replaces the earlier one.</summary>
    /// <exception cref="LaunchException">A file cannot be read or is not a JSON object.</exception>
    public static Settings Load(params IEnumerable<string> files)
    {
        var root = new JsonObject();
        foreach (var file in files)
            LayOver(root, Read(file));
        return new Settings(root);
    }

    /// <summary>Reads a value or a whole section, as in "save" or "features.rate", into a record with the same names.</summary>
    /// <exception cref="LaunchException">It is missing or does not fit.</exception>
    public T Get<[DynamicallyAccessedMembers(Record)] T>(string path) =>
        Find(path) is { } node ? Convert<T>(path, node) : throw new LaunchException($"The settings lack \"{path}\".");

    /// <summary>The same, for a setting that may be left out.</summary>
    public T Get<[DynamicallyAccessedMembers(Record)] T>(string path, T fallback) => Find(path) is { } node ? Convert<T>(path, node) : fallback;

    public string Secret(string name) => Get<string>($"secrets.{name}");

    private JsonNode? Find(string path) => path.Split('.').Aggregate<string, JsonNode?>(root, (node, key) => (node as JsonObject)?[key]);

    private static T Convert<[DynamicallyAccessedMembers(Record)] T>(string path, JsonNode node)
    {
        try
        {
            var record = (JsonTypeInfo<T>)Mapping.GetTypeInfo(typeof(T));
            return WithDefaults(record, node).Deserialize(record)!;
        }
        catch (JsonException exception)
        {
            var place = path + exception.Path?.TrimStart('$');
            throw new LaunchException($"The setting \"{place}\" is incomplete or holds the wrong kind of value.", exception);
        }
    }

    /// <summary>
    /// The generated readers set every init-only member, to its type's default where the settings leave it out; so a record's
    /// own defaults are written in first, and the settings laid over them.
    /// </summary>
    private static JsonNode WithDefaults<[DynamicallyAccessedMembers(Record)] T>(JsonTypeInfo<T> record, JsonNode node)
    {
        if (record.Kind != JsonTypeInfoKind.Object || node is not JsonObject given || typeof(T).GetConstructor(Type.EmptyTypes) is null)
            return node;

        var defaults = JsonSerializer.SerializeToNode(Activator.CreateInstance<T>(), (JsonTypeInfo<T>)Defaults.GetTypeInfo(typeof(T)))!.AsObject();
        LayOver(defaults, given);
        return defaults;
    }

    private static JsonObject Read(string file)
    {
        try
        {
            return JsonNode.Parse(File.ReadAllText(file), documentOptions: Syntax) as JsonObject
                ?? throw new LaunchException($"The settings in {file} are not a JSON object.");
        }
        catch (JsonException exception)
        {
            // The parser's own message may quote the file, and the file holds secrets.
            throw new LaunchException($"The settings in {file} are not valid JSON: see line {exception.LineNumber + 1 ?? 1}.");
        }
        catch (Exception exception) when (FileErrors.Is(exception))
        {
            throw new LaunchException($"The settings in {file} cannot be read: {exception.Message}", exception);
        }
    }

    private static void LayOver(JsonObject target, JsonObject overlay)
    {
        foreach (var (key, value) in overlay)
        {
            if (value is JsonObject section && target[key] is JsonObject existing)
                LayOver(existing, section);
            else
                target[key] = value?.DeepClone();
        }
    }
}
