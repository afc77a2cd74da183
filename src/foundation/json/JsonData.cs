using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Vorlane.GameCore.Json;

/// <summary>
/// A forgiving view of a mutable JSON tree, for saves, configuration and server answers. Reading never fails: what is not there is
/// <see cref="Absent"/>, which differs from a JSON null and reads as "", 0 or false. Build one with <c>new JsonData { ["key"] = 1 }</c>.
/// </summary>
/// <remarks>A node belongs to one container: putting it into a second one puts a deep copy there.</remarks>
public sealed partial class JsonData
{
    // Servers sign and compare the compact text, so quotes are written as \" and letters as they are.
    private static readonly JsonSerializerOptions Compact = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
    private static readonly JsonDocumentOptions Forgiving = new() { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip };

    /// <summary>Creates an empty object.</summary>
    public JsonData() => Node = new JsonObject();

    private JsonData(JsonNode? node) => Node = node;

    /// <summary>What a missing key, an index out of range or an unreadable text gives.</summary>
    public static JsonData Absent { get; } = new(node: null);

    public static JsonData Null { get; } = new(node: null);

    /// <summary>The tree behind this view; null for both <see cref="Absent"/> and <see cref="Null"/>.</summary>
    public JsonNode? Node { get; }

    public bool IsAbsent => ReferenceEquals(this, Absent);

    public bool IsNull => ReferenceEquals(this, Null);

    /// <summary>Neither absent nor a JSON null.</summary>
    public bool HasValue => Node is not null;

    public bool IsObject => Node is JsonObject;

    public bool IsArray => Node is JsonArray;

    public bool IsString => Node?.GetValueKind() is JsonValueKind.String;

    public bool IsNumber => Node?.GetValueKind() is JsonValueKind.Number;

    /// <summary>The members of an object or the elements of an array; 0 for anything else.</summary>
    public int Count => Node switch
    {
        JsonObject members => members.Count,
        JsonArray elements => elements.Count,
        _ => 0,
    };

    /// <summary>An object's members in order; none for anything else.</summary>
    public IEnumerable<(string Key, JsonData Value)> Members =>
        Node is JsonObject members ? members.Select(member => (member.Key, From(member.Value))) : [];

    public IEnumerable<string> Keys => Members.Select(member => member.Key);

    /// <summary>An array's elements in order; none for anything else.</summary>
    public IEnumerable<JsonData> Elements => IsArray ? Children : [];

    /// <summary>An array's elements or an object's values, in order.</summary>
    public IEnumerable<JsonData> Children => Node is JsonArray elements ? elements.Select(From) : Members.Select(member => member.Value);

    private JsonObject RequiredObject => Node as JsonObject ?? throw new InvalidOperationException("This JSON value is not an object.");

    private JsonArray RequiredArray => Node as JsonArray ?? throw new InvalidOperationException("This JSON value is not an array.");

    /// <summary>A member of an object. Setting it to <see cref="Absent"/> removes it; setting it to null stores a JSON null.</summary>
    [AllowNull]
    public JsonData this[string key]
    {
        get => Node is JsonObject members && members.TryGetPropertyValue(key, out var value) ? From(value) : Absent;
        set
        {
            if (value is { IsAbsent: true })
                RequiredObject.Remove(key);
            else if (!IsSameNode(this[key], value))
                RequiredObject[key] = Adopt(value);
        }
    }

    [AllowNull]
    public JsonData this[int index]
    {
        get => Node is JsonArray elements && index >= 0 && index < elements.Count ? From(elements[index]) : Absent;
        set
        {
            if (!IsSameNode(this[index], value))
                RequiredArray[index] = Adopt(value);
        }
    }

    public static JsonData NewArray(params IEnumerable<JsonData?> elements)
    {
        var array = new JsonData(new JsonArray());
        foreach (var element in elements)
            array.Add(element);
        return array;
    }

    public static JsonData From(JsonNode? node) => node is null ? Null : new JsonData(node);

    /// <summary>Gives <see cref="Absent"/> for a text that is missing, empty, cut short or not JSON. Of repeated keys the last counts.</summary>
    public static JsonData Parse(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return Absent;
        try
        {
            return From(ToNode(JsonElement.Parse(text.TrimStart('\uFEFF'), Forgiving)));
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException or ArgumentException)
        {
            return Absent;
        }
    }

    public bool HasKey(string key) => Node is JsonObject members && members.ContainsKey(key);

    /// <summary>Appends to an array.</summary>
    public void Add(JsonData? value) => RequiredArray.Add(Adopt(value));

    public void Insert(int index, JsonData? value) => RequiredArray.Insert(index, Adopt(value));

    /// <summary>Takes a member out and returns it; <see cref="Absent"/> when there was none.</summary>
    public JsonData Remove(string key)
    {
        var member = this[key];
        if (!member.IsAbsent)
            RequiredObject.Remove(key);
        return member;
    }

    /// <summary>Takes an element out and returns it; <see cref="Absent"/> when there was none.</summary>
    public JsonData RemoveAt(int index)
    {
        var element = this[index];
        if (!element.IsAbsent)
            RequiredArray.RemoveAt(index);
        return element;
    }

    public void Clear()
    {
        (Node as JsonObject)?.Clear();
        (Node as JsonArray)?.Clear();
    }

    /// <summary>A deep copy.</summary>
    public JsonData Clone() => Node is null ? this : new JsonData(Node.DeepClone());

    /// <summary>Whether both hold the same data; the order of an object's members does not matter.</summary>
    public bool ContentEquals(JsonData other) => IsAbsent == other.IsAbsent && JsonNode.DeepEquals(Node, other.Node);

    /// <summary>The compact JSON text; empty for <see cref="Absent"/>. For the text inside a string, use <see cref="AsString"/>.</summary>
    public override string ToString() => Node?.ToJsonString(Compact) ?? (IsNull ? "null" : "");

    public static implicit operator JsonData(string? value) => From(JsonValue.Create(value));

    public static implicit operator JsonData(bool value) => new(JsonValue.Create(value));

    public static implicit operator JsonData(int value) => new(JsonValue.Create(value));

    public static implicit operator JsonData(long value) => new(JsonValue.Create(value));

    // JSON has no NaN or infinity. As texts they still read back, where as numbers they would make the whole document unwritable.
    public static implicit operator JsonData(float value) => float.IsFinite(value) ? From(JsonValue.Create(value)) : (double)value;

    public static implicit operator JsonData(double value) =>
        double.IsFinite(value) ? new JsonData(JsonValue.Create(value)) : value.ToString(CultureInfo.InvariantCulture);

    // Protected numbers are stored as strings in their text form.
    public static implicit operator JsonData(PInt value) => value.ToString();

    public static implicit operator JsonData(PLong value) => value.ToString();

    public static implicit operator JsonData(PFloat value) => value.ToString();

    public static implicit operator JsonData(PDouble value) => value.ToString();

    // Built whole, because a lazily read tree would throw on a repeated key or a broken escape in the middle of some later read.
    private static JsonNode? ToNode(JsonElement element)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.Object:
                var members = new JsonObject();
                foreach (var member in element.EnumerateObject())
                    members[member.Name] = ToNode(member.Value);
                return members;
            case JsonValueKind.Array:
                return new JsonArray([.. element.EnumerateArray().Select(ToNode)]);
            case JsonValueKind.String:
                return JsonValue.Create(element.GetString());
            default:
                return JsonValue.Create(element);
        }
    }

    private static bool IsSameNode(JsonData current, JsonData? value) => current.HasValue && ReferenceEquals(current.Node, value?.Node);

    private static JsonNode? Adopt(JsonData? value) => value?.Node is { Parent: not null } owned ? owned.DeepClone() : value?.Node;
}
