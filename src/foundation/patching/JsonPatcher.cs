using Vorlane.GameCore.Json;

namespace Vorlane.GameCore.JsonPatching;

/// <summary>Applies a patch, an array of operations in the shape of RFC 6902, to a copy of a configuration document.</summary>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Performance", "CA1822", Justification = "Features hold a patcher as a collaborator.")]
public sealed class JsonPatcher
{
    public JsonPatchResult ApplyTo(string? target, string? patchData) => ApplyTo(JsonData.Parse(target), JsonData.Parse(patchData));

    /// <summary>Never changes <paramref name="target"/>, and stops at the first operation that fails.</summary>
    public JsonPatchResult ApplyTo(JsonData target, JsonData patchData)
    {
        var patch = new JsonPatch(patchData);
        var copy = target.Clone();
        if (!patch.IsValid)
            return new(copy, JsonPatchError.InvalidPatch);

        foreach (var operation in patch.Operations)
        {
            if (operation.Execute(ref copy) is { IsSuccess: false } failure)
                return new(copy, JsonPatchError.OperationFail, failure.AsString);
        }

        return new(copy, JsonPatchError.None);
    }
}
