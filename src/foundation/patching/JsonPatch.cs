using Vorlane.GameCore.Json;

namespace Vorlane.GameCore.JsonPatching;

/// <summary>A parsed patch. One element that is not an operation makes all of it invalid.</summary>
public sealed class JsonPatch
{
    public JsonPatch(JsonData patch)
    {
        Operations = patch.IsArray
            ? [.. patch.Children.Select(PatchOperationFactory.GetOperation).TakeWhile(operation => operation is not null).OfType<PatchOperation>()]
            : [];
        IsValid = patch.IsArray && Operations.Count == patch.Count;
    }

    public bool IsValid { get; }

    public IReadOnlyList<PatchOperation> Operations { get; }
}

/// <summary>Makes the operation that an element of a patch describes.</summary>
public static class PatchOperationFactory
{
    /// <summary>Null for an unknown "op" and for an operation that lacks a member it needs.</summary>
    public static PatchOperation? GetOperation(JsonData? node)
    {
        PatchOperation? operation = node?["op"].AsString.ToLowerInvariant() switch
        {
            "add" => new PatchAddOperation(node),
            "remove" => new PatchRemoveOperation(node),
            "replace" => new PatchReplaceOperation(node),
            "copy" => new PatchCopyOperation(node),
            "move" => new PatchMoveOperation(node),
            "test" => new PatchTestOperation(node),
            _ => null,
        };
        return operation is { IsValid: true } ? operation : null;
    }
}
