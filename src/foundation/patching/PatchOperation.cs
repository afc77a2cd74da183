using Vorlane.GameCore.Json;

namespace Vorlane.GameCore.JsonPatching;

public enum PatchOperationType
{
    Add = 0,
    Remove = 1,
    Replace = 2,
    Copy = 3,
    Move = 4,
    Test = 5,
}

/// <summary>One step of a patch, with the ways of finding and changing a place that all steps share.</summary>
public abstract class PatchOperation(JsonData operation, PatchOperationError failure)
{
    protected const string InvalidIndex = "Invalid index";

    private readonly JsonPointer? path = JsonPointer.Parse(operation["path"]);

    public virtual bool IsValid => path is not null;

    public abstract PatchOperationType Type { get; }

    protected JsonPointer Path => path ?? throw new InvalidOperationException("An operation without a path cannot run.");

    /// <summary>The operation's "value", where a JSON null counts as given.</summary>
    protected JsonData Value { get; } = operation["value"];

    protected JsonPointer? From { get; } = JsonPointer.Parse(operation["from"]);

    public PatchOperationResult Execute(ref JsonData target) =>
        (target.HasValue ? Apply(target) : "Target is null") is { } problem ? new(failure, problem) : default;

    /// <summary>The value at a pointer, or an absent one. On the way "-" means element 0, and a scalar ends the walk.</summary>
    public static JsonData Traverse(JsonData target, JsonPointer? path)
    {
        if (!target.HasValue || path is null)
            return JsonData.Absent;

        var current = target;
        foreach (var node in path.Nodes.Skip(path.Nodes is [{ Node: "" }, ..] ? 1 : 0))
        {
            if (current.IsArray)
                current = node.IsValidIndex ? current[int.CreateSaturating(node.AsIndex)] : JsonData.Absent;
            else if (current.IsObject)
                current = current[node.Node];
        }

        return current;
    }

    public static bool InsertInArray(JsonData array, JsonPointerNode index, JsonData value)
    {
        var position = index.IsEndOfArray ? array.Count : Position(index);
        if (!array.IsArray || position < 0 || position > array.Count)
            return false;
        array.Insert(position, value);
        return true;
    }

    public static JsonData TakeFromArray(JsonData array, JsonPointerNode index) => array.RemoveAt(Position(index));

    public static bool RemoveFromArray(JsonData array, JsonPointerNode index) => !TakeFromArray(array, index).IsAbsent;

    public static bool ReplaceInArray(JsonData array, JsonPointerNode index, JsonData value)
    {
        if (array[Position(index)].IsAbsent)
            return false;
        array[Position(index)] = value;
        return true;
    }

    /// <summary>Changes the document; returns what went wrong, or null.</summary>
    protected abstract string? Apply(JsonData root);

    /// <summary>Puts a value at <see cref="Path"/>, never over an existing member. The words make up the failure messages.</summary>
    protected string? Place(JsonData root, JsonData value, string verb, string toIndex = "to", string toParent = "to")
    {
        var (parent, last) = (Traverse(root, Path.Parent), Path.LastNode);
        if (parent.IsAbsent)
            return $"No object to {verb} to";
        if (parent.IsArray)
            return !last.IsValidIndex ? InvalidIndex : InsertInArray(parent, last, value) ? null : $"Fail array {verb} {toIndex} index {last}";
        if (!parent.IsObject)
            return $"Can't {verb} {toParent} {Path}";
        if (parent.HasKey(last))
            return $"{last} already exists";

        parent[last.Node] = value;
        return null;
    }

    private static int Position(JsonPointerNode index) => int.CreateSaturating(index.Index ?? -1);
}
