/*
 * Checks what the shop reports about its currencies and how it rewrites price texts.
 * ShopCatalogueTests launches with an analytics service that turns each event into a short string,
 * opens a shop with two currencies and compares the strings. PriceTextTests needs no launch: it
 * works on items built from a default price alone.
 */
using Vorlane.GameCore.Adapters;
using Vorlane.GameCore.Features.Analytics;
using Vorlane.GameCore.Json;
using Vorlane.KUVO;
using Vorlane.Utils;

namespace Vorlane.Framework.Tests.Backend;

public sealed class ShopCatalogueTests : BackendStage
{
    /// <summary>
    /// Replaced in each OpenShop, so it holds only what the latest session has reported.
    /// </summary>
    private Reports reports = new();

    [Fact]
    public void EachDayIsReportedOnceAtMostAWeekBackAndSoIsANewSegment()
    {
        // Ends the session, moves the clock on by whole days and opens the shop again. The list
        // returned belongs to the new session alone.
        string[] ReportsAfter(int days)
        {
            Close();
            Pass(days * DateUtils.SecondsInDay);
            OpenShop();
            return [.. reports.Heard];
        }

        OpenShop();
        Assert.Equal(["day 0: 20"], reports.Heard);
        Assert.Empty(ReportsAfter(days: 0));
        Assert.Equal(["day 1: 20", "day 2: 20"], ReportsAfter(days: 2));
        // Day 2 plus 17 is day 19, and only the last seven days, 13 to 19, are reported; days 3 to
        // 12 are dropped.
        Assert.Equal(["value_meanie", .. Enumerable.Range(13, 7).Select(day => $"day {day}: 20")], ReportsAfter(days: 17));
    }

    [Fact]
    public void ACurrencyReportsEveryChangeAndRefusesNegativeAmounts()
    {
        var shop = OpenShop();
        var crystals = shop.GetCurrency(2)!;
        reports.Heard.Clear();

        // The balance goes from 20 to 25 and then to -5: spending more than there is is allowed,
        // while a negative amount gives null and no report.
        Assert.Equal(25, crystals.AddValue(new PInt(5))?.Value);
        Assert.Null(crystals.SpendValue(new PInt(-1)));
        Assert.Equal(-5, crystals.SpendValue(new PInt(30))?.Value);
        crystals.ReplaceValue(new PInt(8));
        // Creating a currency whose id exists gives back the existing one with its 8, not a new
        // one with 0.
        Assert.Equal(8, shop.CreateCurrency(2, new PInt(0), "again", true, false).GetValue<PInt>().Value);
        Assert.Equal(["add_crystal_currency 20 5", "spend_crystal_currency 25 30", "replace_crystal_currency -5 8"], reports.Heard);
    }

    private Shop OpenShop()
    {
        Launch(events => [new AnalyticsFeature(new() { Analytics = [reports = new Reports()] }, events)]);
        var shop = new Shop();
        shop.CreateCurrency(2, new PInt(20), "crystal", alwaysSendAnalytics: true, isHard: true);
        // Hard as well, but the day reports must show only the 20 of the first one, never this 99.
        shop.CreateCurrency(3, new PInt(99), "a second hard one", alwaysSendAnalytics: true, isHard: true);
        shop.Init([], "42");
        return shop;
    }

    private sealed class Shop : KUVOShoppingManager;

    private sealed class Reports : AnalyticsService
    {
        public List<string> Heard { get; } = [];

        public override string ConfigKey => "";

        public override void SendEvent(string name) => Heard.Add(name);

        /// <summary>
        /// A day report is known by its first value being a dictionary, with the day as its key.
        /// Otherwise the balance before the change and the last parameter, the amount, are noted,
        /// which relies on the order in which the parameters were added.
        /// </summary>
        public override void SendEvent(string name, Dictionary<string, object?> parameters) => Heard.Add(
            parameters.First() is (var day, Dictionary<string, object?> balance)
                ? $"day {day}: {balance["amount"]}"
                : $"{name} {parameters["current_amount_currency"]} {parameters.Last().Value}");
    }
}

public sealed class PriceTextTests
{
    /// <summary>
    /// The currency sign keeps its side while the number is rewritten: grouping is dropped, and a
    /// comma with two decimals follows whatever the source used. 4.25 doubled is 8.5 and comes out
    /// as 9,00. A text without a number stays as it is.
    /// </summary>
    [Theory]
    [InlineData("4,25 ₽", "9,00 ₽")]
    [InlineData("$4.99", "$10,00")]
    [InlineData("1\u00a0299,50 ₽", "2599,00 ₽")]
    [InlineData("$1,299.50", "$2599,00")]
    [InlineData("1.299,50 €", "2599,00 €")]
    [InlineData("Free", "Free")]
    public void APriceIsDoubledInItsOwnText(string price, string doubled) =>
        Assert.Equal(doubled, Item(price).ReplaceLocalizedPriceWithMultiplier(2));

    [Fact]
    public void ThePriceOfAPeriodTakesTheStoresTextOnceThereIsOne()
    {
        var item = Item("$4.99");
        // 4.99 over 7 is about 0.713, shown as 0.71 in the style of the default price.
        Assert.Equal("$0.71", item.ReplaceWithPeriodicPrice(4.99, 7));
        // From here on the store's text is the pattern, so "US$ " replaces the "$" of the default
        // price.
        item.Update("USD", "US$ 4.99", "Crystals");
        Assert.Equal("US$ 1.5", item.ReplaceLocalizedPrice(1.5));
    }

    private static KUVOShopItem Item(string price) => new(new JsonData { ["default_price"] = price }, null);
}
