namespace Vorlane.Clans.Controller.Fragments.Cards;

public static class CardsSectionTemplate
{
    private const float Height = 196;

    public static CardsSection Build()
    {
        var carousel = CardsTemplate.Carousel("cardsSection", Height,
            CardsTemplate.ClansCard().Object, CardsTemplate.FriendsCard().Object, CardsTemplate.SupportCard().Object,
            CardsTemplate.AppStoreCard().Object, CardsTemplate.GPlayAchievementsCard().Object, CardsTemplate.GPlayLeaderboardCard().Object,
            CardsTemplate.GameCenterCard().Object);
        return carousel.Add(new CardsSection(carousel));
    }
}
