/*
 * Checks the shipped badge settings by parsing the real JSON file and passing it through
 * BadgeCatalogue.Read. The seven lists that come back are flattened into one sequence of badges,
 * and the later checks run on it: its size against the raw file, its text keys against the
 * translations, its ids, its types and prices, and its pictures.
 */
using Vorlane.Clans.Model.Badges;
using Vorlane.GameCore.Adapters;
using Vorlane.GameCore.Json;

namespace Vorlane.Clans.Tests;

/// <summary>The badges the game ships: seven lists that read cleanly, with their texts in every language.</summary>
public sealed class ShippedBadgesTests : Stage
{
    [Fact]
    public void Every_list_reads_whole_and_every_text_it_names_exists_in_all_three_languages()
    {
        var file = JsonData.Parse(File.ReadAllText(Repository.PathOf("content/config/clans_badges.json")));
        var catalogue = BadgeCatalogue.Read(file, "clans_badges.json");
        CoreBadgesConfig[] lists =
        [
            catalogue.Player.PlayerBadgesConfig, catalogue.Player.EventsBadgesConfig, catalogue.Player.WarehouseBadgesConfig,
            catalogue.Player.PerksBadgesConfig, catalogue.Clan.ClanBadgesConfig, catalogue.Clan.ClanEventsBadgesConfig, catalogue.Clan.ClanTopBadgesConfig,
        ];
        var badges = lists.SelectMany(list => list.BadgesConfig).ToList();
        // A level's unit key or a description may be null; OfType drops those, so a badge without
        // such a text passes, while a key that is named must be translated.
        var keys = badges.SelectMany(badge => badge.Levels.Select(level => level.ValueUnitKey).Append(badge.Description)).OfType<string>().Distinct();

        Assert.All(lists, list => Assert.NotEmpty(list.BadgesConfig));
        // Counts the entries in the raw file, so a badge the reader skipped, or one in a list
        // outside the seven above, makes the totals differ.
        Assert.Equal(file.Members.Sum(family => family.Value.Members.Sum(list => list.Value.Count)), badges.Count);
        Assert.Empty(Lines);
        Assert.All(keys, key => Assert.All(Language.All, language => Assert.True(Translations.Has(key, language), $"{key} in {language}")));
        // The second set must lie within the first: the shipped badges may have further ids, but
        // none of these six may be missing.
        Assert.Subset(badges.Select(badge => badge.Id).ToHashSet(), new HashSet<string>
        {
            "player_life_time", "player_became_moderator", "player_clan_created", "player_total_messages",
            "player_warehouse_resource_request", "player_warehouse_resource_request_answer",
        });
        Assert.Contains(badges, badge => badge.ShouldSplitLevels);
        Assert.Contains(badges, badge => badge.BadgeType == BadgeType.Purchasable && badge.Levels.All(level => level.Price > 0));
        Assert.Contains(badges, badge => badge.BadgeType == BadgeType.Hidden);
        var pictures = badges.SelectMany(badge => badge.Levels).SelectMany(level => new[] { level.LargeIcon, level.MediumIcon, level.SmallIcon });
        Assert.All(pictures, picture => Assert.True(Pictures.Exists(picture?.Address), $"{picture?.Address} is not drawn"));
        Assert.All(catalogue.Player.EventsBadgesConfig.BadgesConfig.Concat(catalogue.Player.PerksBadgesConfig.BadgesConfig),
            badge => Assert.NotEqual(BadgeType.Achievable, badge.BadgeType));
    }
}
