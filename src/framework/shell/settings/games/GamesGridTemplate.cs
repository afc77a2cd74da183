/*
 * Builds the strip of game tiles and leaves filling it to a GameButtonSpawnController. The
 * controller gets the tile factory, the content and the scroll view; it puts up placeholders, then
 * gives them games once the list is there or no tries are left.
 */
using Vorlane.GameCore.Features.Localization;
using Vorlane.GameCore.Features.VLGames;

namespace Vorlane.GameCore.Features.Settings.Games;

/// <summary>A strip of our other games, for any page. A few tiles sit in its middle; more of them scroll.</summary>
public static class GamesGridTemplate
{
    private const float Side = 76;
    private const float TileWidth = 84;
    private const float TitleHeight = 32;

    /// <summary>Switched off, and so taking no room, in an app that advertises no games.</summary>
    public static ScrollView Build()
    {
        // The height comes to 76 + 32 + 28 = 136, of which a tile takes 76 + 6 + 32 = 114.
        var scroll = Kit.ScrollRow().Named("games").Tall(Side + TitleHeight + 28);
        scroll.Object.Active = VLGC.Features.VLGames() is not null;
        // The spawner needs an object of its own, because the controller destroys the one it sits
        // on when done. The centred pivot suits a few tiles; the controller moves it to the left
        // once more games than placeholders are shown.
        scroll.Content.Spaced(Theme.SmallGap).Padded(new Insets(Theme.Gap, Theme.Gap, Theme.Gap)).Pivoted(Anchor.Center)
            .Holding(new SceneObject("spawner").Floating().With(new GameButtonSpawnController(scroll.Content, Tile, scroll)));
        return scroll;
    }

    /// <summary>
    /// A new tile shows only its spinner: the icon is transparent until its picture loads, and both
    /// placeholders are hidden. GameButton cuts the listed substrings from the name, so "Vorlane:
    /// Chess™" becomes "CHESS".
    /// </summary>
    public static GameButton Tile() =>
        Kit.Column(
            Kit.Center(Kit.Box(Theme.Well, Theme.CardRadius + 4).Named("square").Sized(Side).As(out var square).Holding(
                Kit.Icon("gamepad", 32, Theme.Muted).Named("placeholder").Hidden().As(out var placeholder),
                Kit.Picture(fit: ImageFit.Cover, radius: Theme.CardRadius + 4).Fill().Tinted(Color.White.WithAlpha(0)).As(out var icon),
                Kit.Spinner(24, Theme.Muted).Fading(out var loader))),
            new SceneObject("caption",
                Caption(Kit.Text(Theme.Overline)).Named("title").Tinted(Theme.Text).As(out var title),
                Caption(Kit.Term("VLGC_GAMES_SOON", Theme.Overline, Modificator.ToUpper)).Hidden().As(out var soon))
                .Tall(TitleHeight))
        .Named("gameTile").Spaced(6).Wide(TileWidth)
        .Add(new Button { Feedback = Feedback.Tint | Feedback.Lift }).As(out var button)
        .Add(new GameButton(button, square, icon, title, loader)
        {
            PlaceholderImage = placeholder,
            PlaceholderTextContainer = soon,
            TitleSubstringsToRemove = ["Vorlane:", "™", "®"],
        });

    /// <summary>
    /// Both captions fill the same box: a tile with a game writes the title, a spare one shows the
    /// other.
    /// </summary>
    private static Label Caption(Label label) =>
        label.Aligned(Anchor.Top).Lines(2).Fill().Set(it => it.Style = it.Style with { LetterSpacing = 0 });
}
