/*
 * Drives the shop's popups with taps and passing time, and checks what that does to the balance
 * and to the open screens. The constructor opens the game with an advert coefficient of 1.25, and
 * the tests count on the 10 crystals a player starts with. Steps within a test build on each
 * other, since the balance, the offer and the bought outfit carry over from one to the next.
 */
using Vorlane.Game.Configs.Models;
using Vorlane.Game.Shop;
using Vorlane.Game.UI;
using Vorlane.Game.UI.Shop;

namespace Vorlane.Game.Tests;

public sealed class PopupTests : ScreensStage
{
    public PopupTests() => Open("""{ "ads_crystal_coef": 1.25 }""");

    [Fact]
    public void A_shortage_shrinks_with_each_grant_and_closes_once_it_is_covered()
    {
        // The 30 is the whole price, not the shortage: with 10 held, 20 are missing. Each advert
        // grants 13, so the balance goes 10, 23, 36 and the shortage 20, 7, none.
        Router.GoTo(RouterLink.NotEnoughCurrency, new CurrencyAmount(30), CurrencyType.Crystal);
        Run(0.3);

        // The second half of the double click that opened it takes no pack.
        Tap(Router.Instance.Object.Subtree().First(piece => piece.Name == "advertButton"));
        Run(1);
        Assert.Contains("20", Texts);

        Tap("advertButton");
        Run(1);
        Assert.Contains("7", Texts);

        Tap("advertButton");
        Run(1);
        Assert.Equal(36, Crystals);
        Assert.False(Router.IsOpen(RouterLink.NotEnoughCurrency));
        Assert.True(Router.IsOpen(RouterLink.Menu));
    }

    [Fact]
    public void An_advert_without_an_attempt_shows_no_award()
    {
        Tap("shopTab");
        Run(1);
        World.AdsState.AttemptsCount.Value = 0;
        var card = Router.Instance.Object.GetInChildren<ShopCardItem>().First();

        card.AdsAwardReceived(card.ShopItem);
        Run(1);

        Assert.Equal(10, Crystals);
        Assert.False(Router.IsOpen(RouterLink.AwardShop));
    }

    [Fact]
    public void An_offer_that_ends_under_a_popup_or_before_it_opens_closes_only_itself()
    {
        World.StoryState.ChaptersPassed.Value = 1;
        Run(2);
        var offer = World.OffersManager.GetActivations(true).Single();
        Tap("offerButton");
        Run(1);
        Assert.Contains("100", Texts);
        Finish(Router.GoToAsync(RouterLink.CrystalInfo));

        Minimise(offer.EndTime - offer.StartTime);
        Run(2);
        Assert.False(Router.IsOpen(RouterLink.BeginnerOffer));

        // The offer's time is already over, so its popup has to go again without taking the screen
        // beneath with it.
        Router.GoTo(RouterLink.BeginnerOffer, offer);
        Run(0.5);
        Assert.False(Router.IsOpen(RouterLink.BeginnerOffer));
        Assert.True(Router.IsOpen(RouterLink.CrystalInfo));
    }

    [Fact]
    public void A_bought_outfit_is_worn_and_free_the_next_time()
    {
        var hero = World.PersonsState.GetMainPerson(Ferry.Data.EntityId)!;
        // The first pass pays 5 of the 10 crystals; the second finds the outfit owned, under
        // another button, so 5 remain both times.
        foreach (var button in (string[])["buyButton", "acceptButton"])
        {
            Read("Time to change.");
            Array.ForEach(["nextButton", "rightButton", button], name =>
            {
                Tap(name);
                Run(2);
            });

            Assert.Equal(("Nice raincoat.", 5, 5), (Words, hero.CurrentClothes.Price, Crystals));
            Manager.ExitStory();
            AwaitLoadingScreen();
        }
    }
}
