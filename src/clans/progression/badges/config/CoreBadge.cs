using Vorlane.GameCore;
using System.Globalization;
using Vorlane.GameCore.Adapters;

namespace Vorlane.Clans.Model.Badges;

/// <summary>
/// One badge's rules in play. Entry i's upgrade value is the total progress at which level i becomes i + 1, and its price buys that step.
/// Overrides change thresholds and prices and may add entries, but never <see cref="MaxLevel"/>.
/// </summary>
public sealed class CoreBadge(string id, bool shouldSplitLevels, bool hasSynchronization, IEnumerable<IBadgeLevelConfiguration> levels, int maxLevel,
    BadgeType badgeType) : IGameBadgeConfiguration
{
    private const string LogTag = nameof(CoreBadge);

    private readonly List<IBadgeLevelConfiguration> levels = [.. levels];

    public string Id => id;

    public bool ShouldSplitLevels => shouldSplitLevels;

    public bool HasSynchronization => hasSynchronization;

    public int MaxLevel => maxLevel;

    public BadgeType BadgeType => badgeType;

    /// <summary>Positive infinity beyond the last entry, so a badge at its top never passes a threshold.</summary>
    public double GetUpgradeValue(int currentLevel) => Entry(currentLevel)?.UpgradeValue ?? double.PositiveInfinity;

    /// <summary>None beyond the last entry.</summary>
    public int? GetPrice(int currentLevel) => Entry(currentLevel)?.Price;

    /// <summary>An existing entry keeps its pictures and unit and takes the new threshold and price; the next index appends the entry.</summary>
    public void AddLevelConfiguration(int level, IBadgeLevelConfiguration levelData)
    {
        if (level < levels.Count)
            levels[level] = new BadgeLevelConfiguration(levels[level], levelData.UpgradeValue, levelData.Price);
        else
            levels.Insert(level, levelData);
    }

    /// <summary>
    /// Applies an override: level indexes ("0", "1" ...) to {"upgrade_value", "price"}, a missing one reading 0. An index that is no whole
    /// number from 0 to the count of entries is skipped with a warning.
    /// </summary>
    public void FromJson(JsonData data)
    {
        foreach (var (key, value) in data.Members)
        {
            if (int.TryParse(key, NumberStyles.None, CultureInfo.InvariantCulture, out var index) && index <= levels.Count)
                AddLevelConfiguration(index, new BadgeLevelData(value));
            else
                Logger.Warning(LogTag, $"The override of badge \"{id}\" names level \"{key}\", which is not 0 to {levels.Count}; it is skipped.");
        }
    }

    private IBadgeLevelConfiguration? Entry(int level) => level >= 0 && level < levels.Count ? levels[level] : null;
}
