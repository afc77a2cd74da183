namespace Vorlane.GameCore.JsonPatching;

public enum PatchOperationError
{
    None = 0,
    AddFail = 1,
    RemoveFail = 2,
    ReplaceFail = 3,
    CopyFail = 4,
    MoveFail = 5,
    TestFail = 6,
}

/// <summary>How one operation of a patch went; the default value is a success.</summary>
public readonly record struct PatchOperationResult(PatchOperationError Error, string? Message)
{
    public bool IsSuccess => Error == PatchOperationError.None;

    public string AsString => $"Patch operation fail - {Error}: {Message}";
}
