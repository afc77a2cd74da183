/*
 * Opens the games screen twice: first to compare its cards with the game's banner list, then to
 * see that a card opened in between has lost its mark. Cards are rebuilt on reopening, so the test
 * follows a game by its BannerData and not by its card.
 */
using Vorlane.Clans.Controller.Fragments.Cards;
using Vorlane.GameCore;
using Vorlane.GameCore.Features.Screens;
using Vorlane.GameCore.Features.VLGames;

namespace Vorlane.Clans.Tests;

/// <summary>The maker's other games, which a new server lists.</summary>
public sealed class GamesScreenTests : ClansStage
{
    [Fact]
    public void The_games_screen_shows_every_listed_game_with_its_picture_newest_mark_first_and_forgets_a_mark_once_opened()
    {
        Launch();
        Screens.OpenFragment(ClanFragmentKind.Games);
        // All is true for an empty list, hence the count check; without it the wait would end
        // before a single card exists.
        RunUntil(() => Cards().Count > 0 && Cards().All(card => card.Object.Subtree().Any(node => node.Get<Image>() is { Picture: not null })));
        Run(1);
        var games = VLGC.Features.VLGames()!;
        // Cards run from the highest banner index down: three banners give 2, 1, 0.
        Assert.Equal(Enumerable.Range(0, games.BannersCount).Reverse().Select(i => games[i].Name), Cards().Select(card => card.BannerData!.Name));
        // With a single banner the order check above would prove nothing.
        Assert.True(games.BannersCount > 1);
        Assert.All(Cards(), card => Assert.Equal(1, card.Mark!.EventsCount));
        Assert.Contains(ScreenSurvey.Take(), seen => seen.Object.Name == "moveNextButton");
        Shot("clans_games");

        var first = Cards()[0].BannerData!;
        Tap(Cards()[0].Object);
        Assert.True(first.IsOld);
        Press(Key.Escape);
        Run(1);
        Screens.OpenFragment(ClanFragmentKind.Games);
        RunUntil(() => Cards().Count == games.BannersCount);
        Assert.Equal(0, Cards().Single(card => card.BannerData == first).Mark!.EventsCount);
    }

    /// <summary>
    /// Sorted by place among siblings, as FindAll's order need not be the one on screen; destroyed
    /// cards of an earlier opening are left out.
    /// </summary>
    private static List<GameCard> Cards() =>
        [.. Scenes.FindAll<GameCard>().Where(card => !card.IsDestroyed).OrderBy(card => card.Object.SiblingIndex)];
}
