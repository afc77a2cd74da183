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
