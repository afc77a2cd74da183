using Vorlane.GameCore;
using Vorlane.GameCore.Adapters;

namespace Vorlane.Clans.Model.Badges;

/// <summary>
/// The clans' own badges, from a configuration file: {"player": {"player", "events", "warehouse", "perks"}, "clan": {"clan", "events", "top"}},
/// each a list of badges. A level's pictures are at "clans/badges/{id}/{level}/large", "medium" and "small" unless the level names others;
/// an empty name is a picture that shows nothing. A badge that cannot be read is left out with a warning, and the rest load.
/// </summary>
public sealed record BadgeCatalogue(UserBadgePackConfig Player, ClanBadgePackConfig Clan)
{
    private const string LogTag = nameof(BadgeCatalogue);

    public static BadgeCatalogue Empty { get; } = new(
        new UserBadgePackConfig(CoreBadgesConfig.Empty, CoreBadgesConfig.Empty, CoreBadgesConfig.Empty, CoreBadgesConfig.Empty),
        new ClanBadgePackConfig(CoreBadgesConfig.Empty, CoreBadgesConfig.Empty, CoreBadgesConfig.Empty));

    /// <param name="source">Names the file in warnings.</param>
    public static BadgeCatalogue Read(JsonData file, string source)
    {
        var (player, clan) = (file["player"], file["clan"]);
        return new BadgeCatalogue(
            new UserBadgePackConfig(List(player["player"]), List(player["events"]), List(player["warehouse"]), List(player["perks"])),
            new ClanBadgePackConfig(List(clan["clan"]), List(clan["events"]), List(clan["top"])));

        CoreBadgesConfig List(JsonData list) => new([.. list.Elements.Select(badge => Badge(badge, source)).OfType<BadgeConfigData>()]);
    }

    private static BadgeConfigData? Badge(JsonData badge, string source)
    {
        var id = badge["id"].AsString;
        if (string.IsNullOrEmpty(id) || !Enum.TryParse<BadgeType>(badge["badge_type"].AsString, ignoreCase: true, out var type) || !Enum.IsDefined(type))
        {
            Logger.Warning(LogTag, $"{source}: a badge needs an \"id\" and a \"badge_type\" of hidden, achievable or purchasable: {badge}");
            return null;
        }

        var levels = badge["level_data"].Elements.Select((level, index) => Level(level, $"clans/badges/{id}/{index + 1}/")).ToList();
        return new BadgeConfigData(id, badge["description"].AsString, type, badge["multi_badges"].AsBool, badge["dont_send_on_server"].AsBool, levels);
    }

    private static BadgeLevelData Level(JsonData level, string folder) => new(level)
    {
        LargeIcon = new(level["large_icon"].StringOr(folder + "large")),
        MediumIcon = new(level["medium_icon"].StringOr(folder + "medium")),
        SmallIcon = new(level["small_icon"].StringOr(folder + "small")),
        ValueUnitKey = level["value_unit_key"].StringOr(null),
    };
}
