using Vorlane.GameCore.Json;

namespace Vorlane.GameCore.JsonPatching;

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
