/*
 * Assembles the page of other games, an emblem and a message above a card carousel that starts
 * with a placeholder, and shows it on the stack.
 */
using Vorlane.Clans.Controller.Fragments.Cards;
using Vorlane.GameCore.Features.Screens.Fragments;
using Vorlane.GameCore.Features.Screens.Options;

namespace Vorlane.Clans.Controller.Fragments.Games;

public static class GamesTemplate
{
    private const float CarouselHeight = 360;

    public static void Open(FragmentsSystem stack, FragmentOptions? options) => stack.Show(Build(), options);

    /// <summary>
    /// Kit.Page hands out the container before Add runs, so the fragment can be built around it; no
    /// scroll view is passed, as the content is docked to the top.
    /// </summary>
    public static GamesFragment Build() =>
        Kit.Page("games", "CLANS_GAMES_TITLE", out var container,
            Kit.Column(
                Kit.Center(Kit.Emblem("gamepad", Theme.Rose, 64)),
                Kit.Column(Kit.Message("CLANS_GAMES_MESSAGE").Lines(3)).Padded(Theme.Margin, 0),
                CardsTemplate.Carousel("gamesCarousel", CarouselHeight, CardsTemplate.GamesPlaceholder().Object).Object)
            .Named("content").Spaced(Theme.Gap).Padded(new Insets(Top: Theme.Gap)).DockTop())
        .Add(new GamesFragment(container));
}
