/*
 * Reads badge catalogues from JSON and checks two ways of using them: as game badges with figures
 * per level, and through CoreBadgeDataContainer, which finds pictures and units by badge id and
 * level. Bad input is expected to be logged and skipped, so the tests also count the lines that
 * the stage has collected.
 */
using Vorlane.Clans.Model.Badges;
using Vorlane.GameCore.Adapters;
using Vorlane.GameCore.Json;

namespace Vorlane.Clans.Tests;

/// <summary>What a badge is before anybody owns it: its levels, the overrides of their figures, and its pictures and units.</summary>
public sealed class BadgeConfigurationTests : Stage
{
    private static readonly BadgeCatalogue Catalogue = BadgeCatalogue.Read(JsonData.Parse(TestBadges.File), "test");

    private static BadgeConfigData Patron => Catalogue.Player.PlayerBadgesConfig.BadgesConfig.Single(badge => badge.Id == "player_patron");

    [Fact]
    public void Beyond_the_last_level_nothing_passes_and_overrides_change_figures_but_never_the_top_level()
    {
        var badge = Patron.AsGameBadge;
        // With a top level of 2, asking for the figures at level 2 gives an infinite threshold, so
        // no progress can pass it, and a null price.
        Assert.Equal((double.PositiveInfinity, (int?)null, 2), (badge.GetUpgradeValue(2), badge.GetPrice(2), badge.MaxLevel));

        // Level 1 gets a new threshold and reads a price of 0, as its override names none. Level 2
        // gets figures but remains the top level, and level 0 is untouched. The keys "x" and "9"
        // match no level and account for the two log lines.
        badge.FromJson(JsonData.Parse("""{ "1": { "upgrade_value": 25 }, "2": { "upgrade_value": 40, "price": 7 }, "x": {}, "9": {} }"""));

        Assert.Equal((25d, (int?)0), (badge.GetUpgradeValue(1), badge.GetPrice(1)));
        Assert.Equal((40d, (int?)7, 2), (badge.GetUpgradeValue(2), badge.GetPrice(2), badge.MaxLevel));
        Assert.Equal((1d, (int?)10), (badge.GetUpgradeValue(0), badge.GetPrice(0)));
        // A newly requested game badge still has 2.5, so the overrides stayed with the one they
        // were read into.
        Assert.Equal(2.5, Patron.AsGameBadge.GetUpgradeValue(1));
        Assert.Equal(2, Lines.Count(line => line.Contains("player_patron", StringComparison.Ordinal)));
    }

    [Fact]
    public void Pictures_are_found_at_the_level_plus_the_offset_and_an_empty_one_stays_empty()
    {
        var container = new CoreBadgeDataContainer();
        container.AddConfig(Catalogue.Player.PlayerBadgesConfig);
        const int current = (int)BadgeOffsetType.CurrentIcon;

        // Level 0 and level 1 both show the first picture set at the current offset. An empty
        // address still yields an icon with "", while a level past the pictures yields null.
        Assert.Equal("clans/badges/player_patron/1/large", container.GetLargeIcon("player_patron", 0, current)?.Address);
        Assert.Equal("clans/badges/player_patron/1/medium", container.GetMediumIcon("player_patron", 1, current)?.Address);
        Assert.Equal("", container.GetSmallIcon("player_patron", 1, (int)BadgeOffsetType.NextIcon)?.Address);
        Assert.Null(container.GetLargeIcon("player_patron", 2, (int)BadgeOffsetType.NextIcon));
        Assert.Null(container.GetSmallIcon("nobody", 1, current));
        Assert.Equal(("CLANS_BADGES_UNIT_DAYS", (string?)null), (container.GetValueUnitKey("player_life_time", 1), container.GetValueUnitKey("player_life_time", 2)));
    }

    [Fact]
    public void A_badge_that_cannot_be_read_or_comes_twice_is_left_out_and_the_rest_load()
    {
        var catalogue = BadgeCatalogue.Read(JsonData.Parse("""
            { "player": { "player": [
                { "id": "a", "badge_type": "achievable", "level_data": [{}] },
                { "badge_type": "achievable" },
                { "id": "b", "badge_type": "golden" },
                { "id": "a", "badge_type": "hidden" } ] } }
            """), "badges.json");
        var container = new CoreBadgeDataContainer();
        container.AddConfig(catalogue.Player.PlayerBadgesConfig);

        // The reader drops the entry without an id and the one of unknown type but keeps both "a"
        // entries. The container reports the repeated one, which makes the third log line, and the
        // level pictures of the first stay available.
        Assert.Equal(["a", "a"], catalogue.Player.PlayerBadgesConfig.BadgesConfig.Select(badge => badge.Id));
        Assert.Empty(catalogue.Clan.ClanTopBadgesConfig.BadgesConfig);
        Assert.NotNull(container.GetLargeIcon("a", 1, -1));
        Assert.Equal(3, Lines.Count(line => line.Contains("badges.json", StringComparison.Ordinal) || line.Contains("\"a\"", StringComparison.Ordinal)));
    }
}
