namespace Vorlane.GameCore.Adapters;

/// <summary>Which level's icon to show.</summary>
public enum BadgeOffsetType
{
    CurrentIcon = -1,
    NextIcon = 0,
}

/// <summary>Finds the pictures and descriptions of badges. A <c>badgeOffset</c> is a <see cref="BadgeOffsetType"/> value.</summary>
public interface IBadgeDataContainer
{
    PictureReference? GetLargeIcon(string id, int level, int badgeOffset);

    PictureReference? GetMediumIcon(string id, int level, int badgeOffset);

    PictureReference? GetSmallIcon(string id, int level, int badgeOffset);

    string? GetDescriptionKey(string id);

    void AddConfig(IBadgeConfigurationRepository config);
}
