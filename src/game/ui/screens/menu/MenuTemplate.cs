/*
 * Builds the menu tab as one scrolling column: genre buttons, running offers, stories and a hidden
 * note for an empty list. The containers added to these parts are passed to MenuPanel, which
 * starts them. GenreButton and OfferBanner each make one element with its component.
 */
using Vorlane.Game.UI.DebugCanvas;

namespace Vorlane.Game.UI.Menu;

internal static class MenuTemplate
{
    public static MenuPanel Build()
    {
        // The list is needed because the buttons are used twice, in the row and in the container.
        // A lazy query would build a second set, and the container would listen to buttons that
        // aren't on the page.
        var genres = Genre.All.Select(GenreButton).ToList();
        var page = Kit.ScrollColumn(
            Kit.Row(genres.Select(button => button.Object)).Named("genres").Padded(new Insets(Bottom: 12))
                .Add(new FilterButtonsContainer(genres))
                .As(out var filters),
            Kit.Column().Named("offers").Spaced(0).Add(new OfferRow(OfferBanner)).As(out var offers),
            Kit.Column().Named("stories").Spaced(Theme.Margin).As(out var list),
            Kit.Column(Kit.Center(Kit.Emblem("book", Theme.Gold)), Kit.Message("MENU_EMPTY")).Padded(0, 96).Hidden().As(out var empty));
        page.Content.Spaced(0).Padded(new Insets(Theme.Margin, 8, Theme.Margin, 20));
        var stories = list.Add(new StoriesContainer(StoryCardTemplate.Poster, list) { EmptyNote = empty });
        // Set 4 units above the tab bar, so that the two don't overlap.
        var debug = GameKit.IconButton("bug").Named("debugButton").At(Anchor.BottomLeft, 4, GameKit.TabBarHeight + 4);
        return GameKit.Tab("menu", page, debug.With(new DebugButton(debug))).Add(new MenuPanel(stories, filters, offers));
    }

    private static FilterButton GenreButton(Genre genre) =>
        Kit.Column(Kit.Picture(genre.Medallion).Sized(56), Kit.Term(genre.NameKey, Theme.Caption).Lines(1).Tinted(Theme.Text))
            .Named(genre.Name).Spaced(0).Centered().Grow().Tappable().As(out var button)
            .Add(new FilterButton(button, genre.Type));

    /// <summary>
    /// Passed to OfferRow as a function, so that each offer gets a banner of its own. The
    /// OfferButton sits on the outer column, which also holds the gap below, so hiding or
    /// destroying the banner takes its gap away too.
    /// </summary>
    private static OfferButton OfferBanner() =>
        Kit.Column(
            Kit.Row(
                Kit.Picture("packs/gift").Sized(52),
                Kit.Column(
                    Kit.Term("OFFER_PANEL_TITLE", Theme.Heading).Lines(1),
                    Kit.Term("OFFER_PANEL_PREVIEW", Theme.Caption).Lines(1).Tinted(Theme.Soft)).Spaced(-2).Grow(),
                GameKit.Countdown("clock", Theme.Gold).As(out var countdown))
                .Named("offerButton").Padded(new Insets(Left: 6, Right: Theme.Gap)).Tall(52)
                .With(new Box(Theme.Wine, Theme.CardRadius)
                {
                    EndColor = Theme.Raised,
                    Shading = Axis.Horizontal,
                    BorderColor = Theme.Gold.WithAlpha(0.45f),
                    BorderWidth = 1,
                })
                .Tappable().As(out var button))
            .Named("offer").Padded(new Insets(Bottom: Theme.Gap)).With(new Entrance())
            .Add(new OfferButton(button, countdown));
}
