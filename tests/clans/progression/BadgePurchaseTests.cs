using Vorlane.Clans.Model.Badges;
using Vorlane.Clans.Model.Badges.UserBadges;
using Vorlane.GameCore.Adapters;

namespace Vorlane.Clans.Tests;

/// <summary>Badge levels bought with crystals: paid once, at the price of the level the player asked from.</summary>
public sealed class BadgePurchaseTests : ProgressionStage
{
    private const string Patron = "player_patron";

    private static PlayerBadgesStorage Badges => State.PlayerBadges!;

    [Fact]
    public void A_purchase_makes_or_raises_the_badge_as_bought_takes_its_price_and_reports_it()
    {
        BeforeConnect = game => game.Crystals = 100;
        LaunchClans();
        // This badge gets progress before it is bought, so its purchase changes a badge already
        // begun, while the first purchase of Patron makes a new one. Both must end as Purchasable.
        Badges.UpdateBadgeProgress(WarehouseAdditionalBadges.WarehouseResourceRequestKey, 1, isDeltaProgress: true);

        Assert.Null(Outcome((done, fail) => Badges.BuyBadge(Patron, done, fail)));
        Assert.Null(Outcome((done, fail) => Badges.BuyBadge(Patron, done, fail)));
        Assert.Null(Outcome((done, fail) => Badges.BuyBadge(WarehouseAdditionalBadges.WarehouseResourceRequestKey, done, fail)));
        Settle();

        // Three purchases take 30 crystals in all and are reported to the game as three spendings.
        Assert.Equal((70d, 3), (Game.Crystals, Game.Spent.Count(place => place == PlaceOfSpendResources.BuyPlayerBadge)));
        Assert.Equal((2, BadgeType.Purchasable), (Badges.FindBadgeById(Patron)!.Level, Badges.FindBadgeById(Patron)!.Type));
        Assert.Equal(BadgeType.Purchasable, Badges.FindBadgeById(WarehouseAdditionalBadges.WarehouseResourceRequestKey)!.Type);
        Assert.Equal(2, Game.UnlockedBadges.Single(badge => badge.Id == Patron).Level);
        Assert.Equal([1, 2], Raised.OfType<NewPlayerBadgeAlert>().Where(alert => alert.BadgeId == Patron).Select(alert => alert.BadgeLevel));
        // The levels are sorted because the order in which the two sends arrive is not part of the
        // rule.
        Assert.Equal(["1", "2"], TakeSent("clan-user/send-badge").Where(form => form["badge_id"] == Patron).Select(form => form["level"]).Order());
    }

    [Fact]
    public void Two_purchases_waiting_for_the_player_buy_one_level_and_charge_once()
    {
        // AsksFirst makes the game hold a purchase until AgreeToSpend, so both calls are made
        // while the badge is still at level 0.
        BeforeConnect = game => (game.Crystals, game.AsksFirst) = (100, true);
        LaunchClans();
        var answers = 0;

        Badges.BuyBadge(Patron, () => answers++, (_, _) => answers++);
        Badges.BuyBadge(Patron, () => answers++, (_, _) => answers++);
        Game.AgreeToSpend();

        // The price is taken once, 100 - 10 = 90, and only one of the two calls is answered, by
        // success or failure.
        Assert.Equal((90d, 1, 1), (Game.Crystals, answers, Badges.BadgeList.Count(badge => badge.Id == Patron)));
        Assert.Equal(1, Badges.FindBadgeById(Patron)!.Level);
    }

    [Fact]
    public void A_purchase_the_game_refuses_shows_a_banner_and_takes_nothing()
    {
        BeforeConnect = game => game.Crystals = 5;
        LaunchClans();

        // The game's own refusal arrives as code -1 with an empty message, unlike the numbered
        // refusals that the storage makes itself.
        Assert.Equal("-1: ", Outcome((done, fail) => Badges.BuyBadge(Patron, done, fail)));
        Settle();

        Assert.Contains("The badge could not be bought. Try again later.", Texts);
        Assert.Equal((5d, (IBadge?)null), (Game.Crystals, Badges.FindBadgeById(Patron)));
    }

    [Theory]
    [InlineData(null, true, "1: Badge id is null!")]
    [InlineData(Patron, false, "2: OnSuccess is null!")]
    [InlineData("nobody", true, "3: Game badge was not found!")]
    [InlineData(CoreBadges.ClanCreatedKey, true, "4: Badge have maximum level!")]
    public void A_purchase_that_cannot_be_made_is_refused_before_asking_the_game(string? id, bool withSuccess, string expected)
    {
        BeforeConnect = game => (game.Crystals, game.AsksFirst) = (100, true);
        LaunchClans();
        // One step of progress brings this badge to its top level, which sets up the fourth case.
        Badges.UpdateBadgeProgress(CoreBadges.ClanCreatedKey, 1, isDeltaProgress: false);
        string? failure = null;

        Badges.BuyBadge(id, withSuccess ? () => { } : null, (code, message) => failure = $"{code}: {message}");
        // Agreeing afterwards would charge for any purchase still waiting; the crystals staying at
        // 100 shows that none was handed to the game.
        Game.AgreeToSpend();

        Assert.Equal((expected, 100d), (failure, Game.Crystals));
    }

    [Fact]
    public void The_active_badge_goes_to_the_game_and_an_empty_one_shows_none()
    {
        LaunchClans();
        var updates = 0;
        Badges.OnBadgesUpdate += () => updates++;

        Badges.SetActiveBadge(CoreBadges.TotalMessagesKey, 2);
        Assert.Equal((CoreBadges.TotalMessagesKey, 2), (Game.ActiveBadge?.Id, Game.ActiveBadge!.Level));
        // An empty id does not clear the game's badge to null: the game receives a badge with id
        // "" and level 0, and the update event is raised for it as well.
        Badges.SetActiveBadge("", 0);

        Assert.Equal(("", 0, 2), (Game.ActiveBadge?.Id, Game.ActiveBadge!.Level, updates));
    }
}
