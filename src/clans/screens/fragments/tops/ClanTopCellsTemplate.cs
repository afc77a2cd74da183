using Vorlane.Clans.Controller.Views;
using Vorlane.UI;

namespace Vorlane.Clans.Controller.Fragments.ClanTop;

/// <summary>The players' rows of the tops, and the marks that point to the player's own row from the edges of the list.</summary>
public static class ClanTopCellsTemplate
{
    private const float PlaceWidth = ClanCellTemplate.PlaceWidth;
    private const float ScoreIcon = ClanCellTemplate.ScoreIcon;
    private const float MarkHeight = 52;
    private const float MarkAvatar = 36;

    public static TopUserCellController PlayerCell()
    {
        var row = ClanRowKit.Row("playerCell", ClanRowKit.RowHeight - 4,
            Kit.Text(Theme.SmallStrong).Named("place").Centered().Lines(1).Tinted(Theme.Muted).Wide(PlaceWidth).As(out var place),
            ClanRowKit.Avatar(ClanRowKit.RowAvatar - 4, out var avatar),
            Kit.Row(Kit.Text(Theme.Strong).Named("nickname").Lines(1).As(out var nickname), ClanRowKit.Flag(12).As(out var flag)).Spaced(Theme.SmallGap).Grow(),
            new SceneObject("badge", Kit.Picture().Named("badgeIcon").Fill().Add(new AddressableSpriteView()).As(out var badge)).Sized(22).Hidden()
                .As(out var badgeContainer),
            Kit.Row(Kit.Text(Theme.Strong).Named("score").Lines(1).Tinted(Theme.Gold).As(out var score), Kit.PackIcon(ScoreIcon).As(out var scoreIcon))
                .Spaced(4),
            Kit.Layer("ownMarks", ClanRowKit.OwnRing(), ClanRowKit.EndStrip("ownMark", Theme.Gold).As(out var ownMark)).Floating().Hidden()
                .As(out var ownMarks));

        return row.Add(new TopUserCellController(row, nickname, scoreIcon, place, score, avatar, ownMarks, ownMark)
        {
            BadgeContainer = badgeContainer,
            BadgeImage = badge,
            CountryFlag = flag,
        });
    }

    /// <summary>
    /// A strip along the top or bottom edge of the list that names the own row and its place, led by its avatar as the row is; the
    /// <paramref name="icon"/> stands in until the avatar's picture has come.
    /// </summary>
    public static EdgeAnchoredMark Mark(bool top, string captionKey, string icon, out TopMarkController label)
    {
        var standIn = Kit.Icon(icon, 18, Theme.Gold).At(Anchor.Center);
        var avatar = ClanRowKit.Avatar(MarkAvatar, out var portrait).Outlined(Theme.Gold.WithAlpha(0.6f)).Holding(standIn);
        standIn.Object.MoveToBack();
        var card = Kit.Row(
                avatar,
                Kit.Column(
                    Kit.Term(captionKey, Theme.Overline).Lines(1).Tinted(Theme.Gold),
                    Kit.Text(Theme.Strong).Named("name").Lines(1).As(out var name)).Spaced(0).Grow(),
                Kit.Text(Theme.Heading).Named("place").Lines(1).Tinted(Theme.Gold).As(out var place))
            .Named("card").Spaced(Theme.SmallGap).Padded(Theme.Gap, 0)
            .With(new Box(Theme.Raised, Theme.CardRadius) { BorderColor = Theme.Gold.WithAlpha(0.6f), BorderWidth = 1, Shadow = Theme.CardShadow })
            .Fill(new Insets(Theme.Margin, 4, Theme.Margin, 4));
        label = card.Add(new TopMarkController(name, place, portrait));
        var edge = new SceneObject(top ? "topMark" : "bottomMark", card);
        return (top ? edge.DockTop(MarkHeight) : edge.DockBottom(MarkHeight)).Add(new EdgeAnchoredMark { AnchoredToTop = top });
    }
}
