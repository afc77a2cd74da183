using System.Globalization;
using Vorlane.GameCore.Json;

namespace Vorlane.GameCore.JsonPatching;

/// <summary>A path into a JSON document, such as /list/0. There are no escapes: "~1" is those two characters of a member's name.</summary>
public sealed class JsonPointer(IEnumerable<JsonPointerNode> nodes)
{
    public const char Separator = '/';

    public JsonPointer(IEnumerable<string> nodes) : this(nodes.Select(text => new JsonPointerNode(text))) { }

    public IReadOnlyList<JsonPointerNode> Nodes { get; } = [.. nodes];

    /// <summary>All nodes but the last; null for a pointer without nodes.</summary>
    public JsonPointer? Parent => Nodes.Count == 0 ? null : new JsonPointer(Nodes.SkipLast(1));

    public JsonPointerNode LastNode => Nodes[^1];

    public static JsonPointer? Parse(string? path) => path is null ? null : new JsonPointer(path.Split(Separator));

    public static JsonPointer? Parse(JsonData? node) => Parse(node?.StringOr(null));

    public override string ToString() => string.Join(Separator, Nodes);
}

/// <summary>One step of a pointer: a member's name, an index, or "-" for the end of an array.</summary>
public readonly record struct JsonPointerNode(string Node)
{
    public bool IsEndOfArray => Node == "-";

    public bool IsValidIndex => IsEndOfArray || Index >= 0;

    /// <summary>0 when the text is no integer.</summary>
    public long AsIndex => Index ?? 0;

    internal long? Index => long.TryParse(Node, NumberStyles.Integer, CultureInfo.InvariantCulture, out var index) ? index : null;

    public static implicit operator JsonPointerNode(string node) => new(node);

    public static implicit operator string(JsonPointerNode node) => node.Node;

    public override string ToString() => Node;
}
