/*
 * Builds the landing's carousel from seven fixed cards and puts the section on the carousel's own
 * object, so when the section switches its object off, the whole row goes with it.
 */
namespace Vorlane.Clans.Controller.Fragments.Cards;

public static class CardsSectionTemplate
{
    public const float Height = 92;

    public static CardsSection Build()
    {
        var carousel = CardsTemplate.Carousel("cardsSection", Height,
            CardsTemplate.ClansCard().Object, CardsTemplate.FriendsCard().Object, CardsTemplate.SupportCard().Object,
            CardsTemplate.AppStoreCard().Object, CardsTemplate.GPlayAchievementsCard().Object, CardsTemplate.GPlayLeaderboardCard().Object,
            CardsTemplate.GameCenterCard().Object);
        return carousel.Fill().Add(new CardsSection(carousel));
    }
}
