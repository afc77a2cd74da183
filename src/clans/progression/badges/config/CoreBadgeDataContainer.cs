using Vorlane.GameCore;
using Vorlane.GameCore.Adapters;
using Vorlane.UI;

namespace Vorlane.Clans.Model.Badges;

/// <summary>
/// The pictures and text keys of one storage's badges, from the shipped configurations: overrides never reach them. A level's picture is
/// looked up at its level plus the offset (<see cref="BadgeOffsetType"/>), below 0 read as the first entry.
/// </summary>
public sealed class CoreBadgeDataContainer : IBadgeDataContainer
{
    private const string LogTag = nameof(CoreBadgeDataContainer);

    private readonly Dictionary<string, IBadgeConfiguration> badgeConfigs = new(StringComparer.Ordinal);

    /// <summary>A second badge of an id already known is left out with a warning.</summary>
    public void AddConfig(IBadgeConfigurationRepository config)
    {
        foreach (var badge in config.BadgeConfigurations)
        {
            if (!badgeConfigs.TryAdd(badge.Id, badge))
                Logger.Warning(LogTag, $"A second badge \"{badge.Id}\" is left out.");
        }
    }

    /// <summary>None only for an unknown badge or a level beyond the last; an empty picture gives a reference that shows nothing.</summary>
    public PictureReference? GetLargeIcon(string id, int level, int badgeOffset) => FindLevelData(id, level, badgeOffset) is { } entry
        ? entry.LargeIcon ?? Nothing
        : null;

    /// <summary>Falls back to the large picture only where the level names no medium one at all.</summary>
    public PictureReference? GetMediumIcon(string id, int level, int badgeOffset) =>
        FindLevelData(id, level, badgeOffset)?.MediumIcon ?? GetLargeIcon(id, level, badgeOffset);

    public PictureReference? GetSmallIcon(string id, int level, int badgeOffset) =>
        FindLevelData(id, level, badgeOffset)?.SmallIcon ?? GetMediumIcon(id, level, badgeOffset);

    /// <summary>A fresh handle for a view or a dialog to own; none where <see cref="GetLargeIcon"/> has none.</summary>
    public AddressableSprite? GetLargeSprite(string id, int level, int badgeOffset) => Sprite(GetLargeIcon(id, level, badgeOffset));

    public AddressableSprite? GetMediumSprite(string id, int level, int badgeOffset) => Sprite(GetMediumIcon(id, level, badgeOffset));

    public AddressableSprite? GetSmallSprite(string id, int level, int badgeOffset) => Sprite(GetSmallIcon(id, level, badgeOffset));

    public string? GetDescriptionKey(string id) => Find(id)?.Description;

    /// <summary>The unit of entry <paramref name="level"/> itself, without an offset.</summary>
    public string? GetValueUnitKey(string id, int level) =>
        Find(id) is { } badge && level >= 0 && level < badge.Levels.Count ? badge.Levels[level].ValueUnitKey : null;

    private static PictureReference Nothing { get; } = new("");

    private static AddressableSingleSprite? Sprite(PictureReference? picture) => picture is null ? null : new AddressableSingleSprite(picture);

    private IBadgeConfiguration? Find(string? id) => string.IsNullOrEmpty(id) ? null : badgeConfigs.GetValueOrDefault(id);

    private IBadgeLevelConfiguration? FindLevelData(string? id, int level, int badgeOffset)
    {
        if (Find(id) is not { } badge)
            return null;
        var index = Math.Max(level + badgeOffset, 0);
        return index < badge.Levels.Count ? badge.Levels[index] : null;
    }
}
