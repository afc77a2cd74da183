/*
 * Pairs the single location of a save service with the set of locations a save is meant for.
 */
namespace Vorlane.GameCore.Features.Save;

/// <summary>Where a save service keeps its copy.</summary>
public enum SaveLocationType
{
    Local,
    Cloud,
    Exchange,
    External,
}

/// <summary>The locations that one save goes to.</summary>
[Flags]
public enum SaveLocationFilters
{
    None = 0,
    Local = 1,
    Cloud = 2,
    Exchange = 4,
    External = 8,
    All = Local | Cloud | Exchange | External,
}

public static class SaveLocationUtils
{
    /// <summary>
    /// The two enums number the places differently, so a cast would not do: Exchange is 2 as a
    /// type, which as a filter means Cloud.
    /// </summary>
    public static bool HasLocationFlag(this SaveLocationFilters filters, SaveLocationType type) => type switch
    {
        SaveLocationType.Local => filters.HasFlag(SaveLocationFilters.Local),
        SaveLocationType.Cloud => filters.HasFlag(SaveLocationFilters.Cloud),
        SaveLocationType.Exchange => filters.HasFlag(SaveLocationFilters.Exchange),
        SaveLocationType.External => filters.HasFlag(SaveLocationFilters.External),
        _ => false,
    };
}
