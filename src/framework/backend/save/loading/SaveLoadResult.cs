namespace Vorlane.GameCore.Features.Save;

/// <summary>The save that the game goes on with, and how it was chosen.</summary>
public readonly record struct SaveLoadResult(Save? Save, SaveStatus Status, SaveSelectionType SelectionType = SaveSelectionType.None);

public enum SaveStatus
{
    NotFound,
    Corrupted,
    Valid,

    /// <summary>The player was offered a copy to restore and chose to start over.</summary>
    Discarded,
}

public enum SaveSelectionType
{
    None,
    LocalIsNewer,
    UserSelectedLocal,
    UserSelectedService,
}

public static class SaveSelectionTypeExtensions
{
    public static bool IsUserSelection(this SaveSelectionType type) =>
        type is SaveSelectionType.UserSelectedLocal or SaveSelectionType.UserSelectedService;
}
