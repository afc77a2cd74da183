using System.Globalization;
using Vorlane.GameCore.Adapters;
using Vorlane.GameCore.Features.Localization;

namespace Vorlane.Clans.Model.Badges;

/// <summary>Writes a badge level's text: its description with "{0}" replaced by the level's threshold, in its unit when it has one.</summary>
public static class BadgeDescriptions
{
    public static string? Describe(CoreBadgeDataContainer container, LocalizationFeature localization, IGameBadgeConfiguration? gameBadge, string? id,
        int levelOffset, int badgeLevel)
    {
        if (gameBadge is null || string.IsNullOrEmpty(id) || container.GetDescriptionKey(id) is not { } descriptionKey)
            return null;

        var index = Math.Max(badgeLevel + levelOffset, 0);
        var value = gameBadge.GetUpgradeValue(index);
        var unitKey = container.GetValueUnitKey(id, index);
        var argument = string.IsNullOrEmpty(unitKey)
            ? value.ToString(CultureInfo.CurrentCulture)
            : localization.Get(unitKey, (long)Math.Truncate(Math.Clamp(value, long.MinValue, long.MaxValue)));
        return localization.Get(descriptionKey).Replace("{0}", argument, StringComparison.Ordinal);
    }

    /// <summary>The configuration with this id, or none.</summary>
    public static IGameBadgeConfiguration? Find(IEnumerable<IGameBadgeConfiguration> badges, string? id) =>
        string.IsNullOrEmpty(id) ? null : badges.FirstOrDefault(badge => string.Equals(badge.Id, id, StringComparison.Ordinal));
}
