using Vorlane.Game.UI.Categories;
using Vorlane.Game.UI.DebugCanvas;
using Vorlane.Game.UI.FilteredStories;
using Vorlane.Game.UI.Menu;
using Vorlane.Game.UI.MenuNavigation;
using Vorlane.Game.UI.PersonName;
using Vorlane.Game.UI.Shop;
using Vorlane.Game.UI.StoryUI;
using Vorlane.Game.UI.Wardrobe;

namespace Vorlane.Game.UI;

/// <summary>Every screen of the game.</summary>
public static class RouterTable
{
    // These cover the tab bar, at 10, and all but the popups leave the balances in view.
    private const int Sheet = 11;
    private const int Poster = 12;
    private const int CurrencyBar = 13;
    private const int Popup = 20;
    private const int PopupOverPopup = 21;

    // The tab bar opens the menu itself, so that is no default. The reader's awards fly to the currency bar, which therefore comes first.
    public static RouterParams Build() => new(
        new(RouterLink.Currency, RouterType.Menu, CurrencyTemplate.Build) { IsDefault = true, AlwaysView = true, SortOrder = CurrencyBar },
        new(RouterLink.MenuNavigation, RouterType.Menu, MenuNavigationTemplate.Build) { IsDefault = true, AlwaysView = true },
        new(RouterLink.Menu, RouterType.Menu, MenuTemplate.Build),
        new(RouterLink.Categories, RouterType.Menu, CategoriesTemplate.Build),
        new(RouterLink.Shop, RouterType.Menu, ShopTemplate.Build),
        new(RouterLink.FilteredStories, RouterType.Menu, FilteredStoriesTemplate.Build) { SortOrder = Sheet },
        new(RouterLink.StartStory, RouterType.Menu, StartStoryTemplate.Build) { SortOrder = Poster },
        new(RouterLink.NotEnoughCurrency, RouterType.Menu, NotEnoughCurrencyTemplate.Build) { SortOrder = Popup },
        new(RouterLink.AwardShop, RouterType.Menu, AwardTemplate.Build) { SortOrder = Popup },
        new(RouterLink.BeginnerOffer, RouterType.Menu, BeginnerOfferTemplate.Build) { SortOrder = Popup },
        new(RouterLink.Debug, RouterType.Menu, DebugTemplate.Build) { SortOrder = Popup },
        new(RouterLink.CrystalInfo, RouterType.Menu, CrystalInfoTemplate.Build) { SortOrder = PopupOverPopup },
        new(RouterLink.Currency, RouterType.Story, CurrencyTemplate.Build) { IsDefault = true, AlwaysView = true, SortOrder = CurrencyBar },
        new(RouterLink.Story, RouterType.Story, StoryTemplate.Build) { IsDefault = true },
        new(RouterLink.PersonName, RouterType.Story, PersonNameTemplate.Build),
        new(RouterLink.Wardrobe, RouterType.Story, WardrobeTemplate.Build));
}
