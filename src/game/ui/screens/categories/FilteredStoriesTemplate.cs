/*
 * Builds a scrolling sheet of story cards under a picture heading. Build lays out the head, the
 * grid and the note for an empty list, catches the parts that change later in out variables, and
 * hands them with the scroll to one FilteredStoriesPanel. Heading turns each entry of Genre.All
 * into the names and pictures that the panel gets. The head's height and the peek are worked out
 * from the panel's own constants, so a change there moves this layout too.
 */
using Vorlane.Game.UI.Menu;
using static Vorlane.GameCore.Features.Localization.Modificator;

namespace Vorlane.Game.UI.FilteredStories;

internal static class FilteredStoriesTemplate
{
    private const float CardHeight = 132;
    private const float Foot = Theme.Margin;
    /// <summary>
    /// The head and the sheet's bottom padding add up to BaseConteinerPosY, so changing one of them
    /// alone would break that sum.
    /// </summary>
    private const float HeadHeight = FilteredStoriesPanel.BaseConteinerPosY - Foot;

    /// <summary>How much of the sheet shows before it slides up: any less and it would count as pulled down.</summary>
    private const float Peek = 2 * FilteredStoriesPanel.ClosePositionLimit;

    public static FilteredStoriesPanel Build()
    {
        // The shade stops 32 above the bottom edge, and the solid strip below it reaches from -1
        // to 33. They overlap by one unit, so that no seam shows.
        var head = new SceneObject("head",
            Kit.Picture(null, ImageFit.Cover, Theme.SheetRadius).Fill().Set(image => image.Focus = new Vector2(0.5f, 0.75f)).As(out var scene),
            Kit.Shade(Theme.Dusk.WithAlpha(0), Theme.Dusk).DockBottom(170, new Insets(Bottom: 32)),
            Kit.Box(Theme.Dusk).DockBottom(34, new Insets(Bottom: -1)),
            Kit.Box(Theme.Paper.WithAlpha(0.8f), Box.Round).Named("grip").Sized(40, 4).At(Anchor.Top, 0, -10),
            Kit.Column(
                Kit.Picture().Sized(72).As(out var medallion),
                Kit.Text(Theme.Display).Named("title").Lines(1).Info().As(out var header),
                Kit.Term("SHELF_TITLE", Theme.Overline, ToUpper).Tinted(Theme.Gold))
                .Spaced(2).Centered().Padded(Theme.Margin).DockBottom(),
            GameKit.IconButton("chevron_down").Named("backButton").At(Anchor.TopLeft, Theme.SmallGap, -Theme.SmallGap).As(out var back))
            .Tall(HeadHeight);
        var grid = Kit.Grid(3, CardHeight).Named("stories").Padded(Theme.Margin, 0);
        var empty = Kit.Column(Kit.Message("SHELF_EMPTY").Tinted(Theme.Text)).Named("empty").Padded(Theme.Margin).Backed(Theme.Card)
            .Floating().DockMiddle(margin: Insets.Symmetric(48, 0)).Hidden();
        var sheet = Kit.Column(head, Kit.Column(grid, empty)).Named("sheet").Spaced(0).Padded(new Insets(Bottom: Foot))
            .Backed(Theme.Dusk, Theme.SheetRadius);
        // The tail carries the sheet's colour on below its end. With a screen 800 tall and a
        // radius of 24, its bottom margin is -776, so its top 24 units lie behind the sheet's
        // rounded lower corners and fill them.
        sheet.Holding(Kit.Box(Theme.Dusk).Floating().DockBottom(Theme.Screen.Y, new Insets(Bottom: Theme.SheetRadius - Theme.Screen.Y))
            .As(out var tail));
        tail.Object.MoveToBack();

        var scroll = Kit.Scroll(Kit.Column(sheet).Named("content").DockTop(margin: new Insets(Top: -Peek)), Axis.Vertical);
        return GameKit.Screen("filteredStories",
            Kit.Scrim().With(new Entrance()),
            Kit.Layer("safe", scroll.Fill(new Insets(Top: GameKit.TopBarHeight))).InSafeArea())
            .Fading(out var fader)
            .Add(new FilteredStoriesPanel(scroll, grid.Add(new StoriesContainer(StoryCardTemplate.Thumbnail, grid) { EmptyNote = empty }))
            {
                Fader = fader,
                BackButton = back,
                Header = header,
                Scene = scene,
                Medallion = medallion,
                Localizations = [.. Genre.All.Select(Heading)],
            });
    }

    private static LocalizationParam Heading(Genre genre) => new(new(genre.NameKey), genre.Type, new(genre.Scene), new(genre.Medallion));
}
