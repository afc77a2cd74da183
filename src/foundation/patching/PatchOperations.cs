/*
 * Carries out the steps of a JSON patch on a document. PatchOperationFactory builds a step from
 * its element and drops it when IsValid is false; Execute then calls Apply, which returns null or
 * a failure message. Add, Copy and Move end in the shared Place, while Remove and Replace find the
 * parent of the path and branch on its kind. Test only reads. The error code handed to the base
 * constructor goes into the result with the message.
 */
using Vorlane.GameCore.Json;

namespace Vorlane.GameCore.JsonPatching;

/// <summary>Adds a member or inserts an element. Unlike RFC 6902, it never overwrites.</summary>
public sealed class PatchAddOperation(JsonData operation) : PatchOperation(operation, PatchOperationError.AddFail)
{
    /// <summary>
    /// GetOperation hands out only valid operations, so Apply can rely on a path and a value.
    /// </summary>
    public override bool IsValid => base.IsValid && !Value.IsAbsent;

    public override PatchOperationType Type => PatchOperationType.Add;

    /// <summary>
    /// The clone keeps the document from sharing nodes with the patch. In an array of three, index
    /// 3 or "-" appends and index 4 fails.
    /// </summary>
    protected override string? Apply(JsonData root) => Place(root, Value.Clone(), "insert", toIndex: "at", toParent: "in");
}

/// <summary>Removes a member or an element.</summary>
public sealed class PatchRemoveOperation(JsonData operation) : PatchOperation(operation, PatchOperationError.RemoveFail)
{
    public override PatchOperationType Type => PatchOperationType.Remove;

    protected override string? Apply(JsonData root)
    {
        var last = Path.LastNode;
        // The order of the arms matters: "-" passes IsValidIndex, so it needs its own arm ahead of
        // the removal, which wants an existing element.
        return Traverse(root, Path.Parent) switch
        {
            { IsAbsent: true } => "No object to remove from",
            { IsArray: true } when !last.IsValidIndex => InvalidIndex,
            { IsArray: true } when last.IsEndOfArray => "Can't remove from end of array",
            { IsArray: true } array => RemoveFromArray(array, last) ? null : $"Fail array remove at index {last}",
            { IsObject: true } parent => parent.Remove(last).IsAbsent ? $"No node {last} in target" : null,
            _ => $"Can't remove from {Path}",
        };
    }
}

/// <summary>Gives an existing member or element a new value.</summary>
public sealed class PatchReplaceOperation(JsonData operation) : PatchOperation(operation, PatchOperationError.ReplaceFail)
{
    public override bool IsValid => base.IsValid && !Value.IsAbsent;

    public override PatchOperationType Type => PatchOperationType.Replace;

    protected override string? Apply(JsonData root)
    {
        var last = Path.LastNode;
        return Traverse(root, Path.Parent) switch
        {
            { IsAbsent: true } => "No object to replace in",
            { IsArray: true } when !last.IsValidIndex => InvalidIndex,
            { IsArray: true } when last.IsEndOfArray => "Can't replace end of array",
            { IsArray: true } array => ReplaceInArray(array, last, Value.Clone()) ? null : $"Fail array replace at index {last}",
            { IsObject: true } parent => ReplaceMember(parent, last) ? null : $"No node {last} in target",
            _ => $"Can't replace in {Path}",
        };
    }

    private bool ReplaceMember(JsonData parent, string name)
    {
        // Setting a missing name through the indexer would add a member, as Place does, so the key
        // is checked first.
        if (!parent.HasKey(name))
            return false;
        parent[name] = Value.Clone();
        return true;
    }
}

/// <summary>Adds a deep copy of the value at "from".</summary>
public sealed class PatchCopyOperation(JsonData operation) : PatchOperation(operation, PatchOperationError.CopyFail)
{
    public override bool IsValid => base.IsValid && From is not null;

    public override PatchOperationType Type => PatchOperationType.Copy;

    /// <summary>
    /// The clone is made before Place runs, so copying /a to /a/b inserts /a as it was, without b.
    /// </summary>
    protected override string? Apply(JsonData root) =>
        Traverse(root, From) is { HasValue: true } source ? Place(root, source.Clone(), "copy") : "Element to copy not found";
}

/// <summary>Takes the value at "from" out, then adds it; the destination is counted without it.</summary>
public sealed class PatchMoveOperation(JsonData operation) : PatchOperation(operation, PatchOperationError.MoveFail)
{
    public override bool IsValid => base.IsValid && From is not null;

    public override PatchOperationType Type => PatchOperationType.Move;

    /// <summary>
    /// Taking out comes first, so Place sees the shorter array: moving /0 to /2 in [A, B, C] leaves
    /// [B, C], where 2 is the end, and gives [B, C, A]. A member moved onto its own name passes
    /// Place's check for an existing key for the same reason.
    /// </summary>
    protected override string? Apply(JsonData root) =>
        From is not null && Take(Traverse(root, From.Parent), From.LastNode) is { IsAbsent: false } taken
            ? Place(root, taken, "move")
            : "Node to move not found";

    private static JsonData Take(JsonData parent, JsonPointerNode last) => parent.IsArray ? TakeFromArray(parent, last) : parent.Remove(last);
}

/// <summary>Stops the patch unless a place holds the value. Scalars compare by their text, so 5 equals "5"; containers by content.</summary>
public sealed class PatchTestOperation(JsonData operation) : PatchOperation(operation, PatchOperationError.TestFail)
{
    public override bool IsValid => base.IsValid && !Value.IsAbsent;

    public override PatchOperationType Type => PatchOperationType.Test;

    protected override string? Apply(JsonData root) => Traverse(root, Path) switch
    {
        { HasValue: false } => "Element to test not found",
        var found => Matches(found) ? null : "Value comparison failed",
    };

    private static bool IsScalar(JsonData node) => node is { HasValue: true, IsObject: false, IsArray: false };

    /// <summary>
    /// Both sides must be scalar for the comparison by text, so a scalar against a container goes
    /// to ContentEquals. The text comparison is ordinal: "On" and "on" differ.
    /// </summary>
    private bool Matches(JsonData found) => IsScalar(found) && IsScalar(Value) ? found.AsString == Value.AsString : found.ContentEquals(Value);
}
