using Vorlane.GameCore.Json;

namespace Vorlane.GameCore.JsonPatching;

/// <summary>After a failed operation, <paramref name="Result"/> holds the half-patched copy.</summary>
public readonly record struct JsonPatchResult(JsonData Result, JsonPatchError Error, string? Message = null)
{
    public bool IsSuccess => Error == JsonPatchError.None;

    public string StringResult => Result.ToString();
}

public enum JsonPatchError
{
    None = 0,
    InvalidPatch = 1,
    OperationFail = 2,
}
