/*
 * Builds the genre tab with a tile for each entry of Genre.All, and pairs each tile's events with
 * its genre's mask for CategoriesPanel to wire.
 */
namespace Vorlane.Game.UI.Categories;

internal static class CategoriesTemplate
{
    private const float TileHeight = 212;
    private const float TileRadius = 18;

    public static CategoriesPanel Build()
    {
        // Made a list because the grid and the panel both walk it: a lazy query would build the
        // tiles twice, and taps would be wired to tiles not on the page.
        var items = Genre.All.Select(genre => new CategoriesItemParam(Tile(genre), genre.Type)).ToList();
        var page = Kit.ScrollColumn(
            GameKit.Headline("CATEGORIES_TITLE", "CATEGORIES_DESC"),
            Kit.Grid(2, TileHeight, items.Select(item => item.Events.Object)));
        page.Content.Padded(new Insets(Theme.Margin, 8, Theme.Margin, Theme.Gap));
        return GameKit.Tab("categories", page).Add(new CategoriesPanel(page.Content, items));
    }

    /// <summary>
    /// The two shades overlap in the lowest 100, behind the text, while the top 212 - 150 = 62 of
    /// the picture stays unshaded.
    /// </summary>
    private static PointerEvents Tile(Genre genre) =>
        Kit.Box(genre.Color, TileRadius).Named(genre.Name).Holding(
            Kit.Picture(genre.Scene, ImageFit.Cover, TileRadius).Fill(),
            Kit.Shade(genre.Color.WithAlpha(0), genre.Color, TileRadius).DockBottom(150),
            Kit.Shade(genre.Color.WithAlpha(0), genre.Color, TileRadius).DockBottom(100)
                .Holding(Kit.Column(
                    Kit.Picture(genre.Medallion).Sized(56),
                    Kit.Term(genre.NameKey, Theme.Title with { Size = 19 }).Lines(1),
                    Kit.Term(genre.MottoKey, Theme.Caption).Lines(1).Tinted(Theme.Paper.WithAlpha(0.85f)))
                    .Spaced(0).Centered().Padded(Theme.SmallGap, Theme.Gap).DockBottom()),
            Kit.Box(Color.Clear, TileRadius).Fill().Outlined(Theme.Hairline))
            .Tappable(Feedback.Lift);
}
