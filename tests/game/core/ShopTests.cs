/*
 * Exercises the two currencies, the packs that trade them, the advert attempts and the
 * CurrencyAmount type beneath them. Balances are changed through ShoppingManager, which answers
 * false and changes nothing if an amount is refused. Tests that need a certain catalogue put
 * shop_config.json in place before Launch. Time is moved on with Restart and Minimise, so that
 * attempts refill without waiting.
 */
using R3;
using Vorlane.Game.Configs;
using Vorlane.Game.Configs.Editor;
using Vorlane.Game.Configs.Models;
using Vorlane.Game.Save;
using Vorlane.Game.Shop;

namespace Vorlane.Game.Tests;

/// <summary>A new player has 2 tickets and 10 crystals.</summary>
public sealed class ShopTests : GameStage
{
    private static ShoppingManager Shop => World.ShoppingManager;

    [Fact]
    public void Amounts_are_rounded_down_and_never_negative_or_overdrawn()
    {
        Launch();
        var changes = 0;
        using var watching = Shop.OnCurrencyUpdate.Subscribe(_ => changes++);

        Assert.False(Shop.TakeCurrency(CurrencyType.Crystal, 11));
        Assert.False(Shop.TakeCurrency(CurrencyType.Crystal, -5));
        Assert.False(Shop.TakeCurrency(CurrencyType.Ticket, -1));
        Assert.False(Shop.AddCurrency(CurrencyType.Crystal, -0.5));
        Assert.False(Shop.AddCurrency(default, 1));
        // None of the five refused calls may move a balance or raise an update.
        Assert.Equal((2, 10, 0), (Tickets, Crystals, changes));
        RunUntil(() => Texts.Contains(Translations.Get("NEED_MORE_CURRENCY")));

        // Fractions are dropped in both directions: 10.9 takes 10 and leaves 0, then 2.7 adds 2.
        Assert.True(Shop.TakeCurrency(CurrencyType.Crystal, 10.9));
        Assert.True(Shop.AddCurrency(CurrencyType.Crystal, 2.7));
        Assert.Equal((2, 2), (Crystals, changes));
        Assert.Equal(2, PDouble.Parse(Saves.Instance.GetString("shp_crn2")).Value);
    }

    [Fact]
    public void A_balance_that_was_edited_in_the_save_reads_as_nothing()
    {
        Launch();
        // The stored balance is not a plain number, so a bare "999" is not accepted and the
        // crystals read as 0, while the tickets stay.
        Saves.Instance.PutString("shp_crn2", "999");
        Restart();
        Assert.Equal((2, 0), (Tickets, Crystals));
    }

    /// <summary>
    /// Awards without a currencyType are crystals, and type 1 is tickets. In the first row an
    /// advert pays, so the price of 99 is not charged, and 1.5 turns 5 into 7.5 and 3 into 4.5,
    /// granted as 8 and 5. In the last row 3 tickets are asked of a player with 2, so nothing is
    /// taken or granted.
    /// </summary>
    [Theory]
    [InlineData("\"ads_on\": true, \"price\": 99", 1.5, 2 + 5, 10 + 8)]
    [InlineData("\"price\": 4", 1, 2 + 3, 10 - 4 + 5)]
    [InlineData("\"price\": 2, \"currency_type\": 1", 1, 0 + 3, 10 + 5)]
    [InlineData("\"price\": 3, \"currency_type\": 1", 1, 2, 10)]
    public void A_pack_is_granted_only_once_it_is_paid_for(string payment, double coefficient, int tickets, int crystals)
    {
        Files["shop_config.json"] = $$"""{"shopItems": [{ {{payment}}, "awards": [{"value": 5}, {"currencyType": 1, "value": 3}] }, {}]}""";
        Launch();
        Assert.Empty(Shop.GetShopItems(CurrencyType.Ticket));

        // The pack is listed under crystals in every row, even where it is paid for in tickets,
        // and the empty entry beside it is not listed.
        Shop.SetCurrencyAward(Shop.GetShopItems(CurrencyType.Crystal).Single(), coefficient);

        Assert.Equal((tickets, crystals), (Tickets, Crystals));
    }

    [Fact]
    public void The_shipped_packs_have_pictures_and_none_is_free_or_can_be_traded_back_at_a_profit()
    {
        Files["shop_config.json"] = File.ReadAllText(Repository.PathOf("content/config/shop_config.json"));
        Launch();
        var packs = Shop.ShopItems.Select(item => item.Data).ToList();
        Assert.All(Shop.ShopItems, item => Assert.NotNull(World.ShopConfigParams.GetParams(item)));
        Assert.All(packs, pack => Assert.True(!pack.RealPurchaseOn && (pack.AdsPurchaseOn || pack.Price > 0)));

        // The most that one unit of a currency buys. Single demands one award per pack, and the
        // check above has ruled out a price of zero.
        double BestRate(CurrencyType paidIn) =>
            packs.Where(pack => !pack.AdsPurchaseOn && pack.CurrencyType == paidIn).Max(pack => (double)pack.Awards.Single().Value / pack.Price);
        // Trading there and back multiplies the two rates: 5 crystals per ticket and 0.1 tickets
        // per crystal would give 0.5, a loss. At 1 or more a player could go round without losing.
        Assert.True(BestRate(CurrencyType.Ticket) * BestRate(CurrencyType.Crystal) < 1);
    }

    [Fact]
    public void Advert_attempts_run_out_stay_out_across_a_restart_and_refill_without_adding_up()
    {
        Launch();
        Assert.Equal([true, true, false], Enumerable.Range(0, 3).Select(_ => World.AdsState.TakeAttempts()));
        Restart(away: 900);
        Assert.False(World.AdsState.TakeAttempts());

        // The 900 spent away and these 200 add up to 1100, enough for a refill that 900 alone did
        // not bring.
        Minimise(200);
        Assert.True(World.AdsState.TakeAttempts());
        Restart(away: 5000);
        Assert.Equal(2, World.AdsState.AttemptsCount.Value);
        Minimise(900);
        // After 900 about 100 are left, which fits a period of 1000. The 5000 away before it
        // filled the attempts to 2 and no further.
        Assert.InRange(World.AdsState.CompliteDailyTime - Chronometer.TimeModule.TotalTime, 99, 100);
    }

    [Fact]
    public void A_catalogue_written_by_a_tool_reads_back_the_same()
    {
        var file = new ShopConfigParams { ShopPath = Path.Combine(Folders.Data, "shop.json") };
        var item = new ShopItemData { Id = 0, Name = "gift", CurrencyType = CurrencyType.Ticket, Awards = [new(Value: 3)] };
        file.ShopConfig = new ShopConfig { ShopItems = [item] };
        Assert.Equivalent(item, file.ShopConfig.ShopItems.Single(), strict: true);
    }

    [Fact]
    public void Amounts_are_equal_within_a_tolerance_but_ordered_exactly()
    {
        CurrencyAmount nearlyOne = 1.000001;
        // The same 1.0005 is equal as a CurrencyAmount but different as a bare double, so the type
        // of the operand decides whether the tolerance applies.
        Assert.True(nearlyOne == CurrencyAmount.One && nearlyOne.Equals((CurrencyAmount)1.0005) && nearlyOne != 1.0005);
        Assert.Equal((1, -1, 3), (nearlyOne.CompareTo(1), (double)new CurrencyAmount(-0.5).Floor(), (double)new CurrencyAmount(2.1).Ceil()));

        // Both the empty text and "many" become 0, but only "many" is reported in the log, because
        // empty texts are to be ignored.
        Assert.Equal([12, 0, 0], new[] { "12", "", "many" }.Select(text => (double)new CurrencyAmount(text, ignoreNullOrEmptyString: true)));
        Assert.Equal(["Currency Amount not parsed: many"], Lines);
    }
}
