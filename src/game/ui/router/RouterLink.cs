namespace Vorlane.Game.UI;

/// <summary>The names of the game's screens.</summary>
public enum RouterLink
{
    /// <summary>Not a screen: a router button that carries it goes back.</summary>
    Back = -1,
    Menu = 0,
    Story = 1,
    Currency = 2,
    Wardrobe = 3,
    StartStory = 4,
    MenuNavigation = 5,
    Shop = 6,
    CrystalInfo = 7,
    PersonName = 8,
    Categories = 9,
    FilteredStories = 10,
    NotEnoughCurrency = 11,
    Debug = 12,
    AwardShop = 13,
    BeginnerOffer = 14,
}
