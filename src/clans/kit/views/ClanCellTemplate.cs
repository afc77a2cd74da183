/*
 * Builds a clan's row as a button and adds the three controllers that fill it, handing each the
 * parts it drives. The caller gives the returned cell its data twice: ViewController takes Inject
 * and SetData for the texts and crest, while the cell's own SetData sets the flag and the clan
 * that a tap reports. Countries has to be set before the latter, which looks up the flag's
 * address.
 */
using Vorlane.Clans.Controller.Views;

namespace Vorlane.Clans.Controller.Fragments.ClanTop;

/// <summary>A clan's row, as the tops list clans and the world chat shows the clan a post will carry.</summary>
public static class ClanCellTemplate
{
    public const float PlaceWidth = 36;
    public const float ScoreIcon = 18;

    public static ClanCellController ClanCell()
    {
        var row = ClanRowKit.Row("clanCell", ClanRowKit.RowHeight,
            Kit.Text(Theme.SmallStrong).Named("place").Centered().Lines(1).Tinted(Theme.Muted).Wide(PlaceWidth).As(out var place),
            ClanRowKit.Avatar(ClanRowKit.RowAvatar, out var crest),
            Kit.Column(
                Kit.Text(Theme.Strong).Named("title").Lines(2).As(out var title),
                Kit.Row(
                    ClanRowKit.Flag(12).As(out var flag),
                    Kit.Icon("users", 14, Theme.Muted),
                    Kit.Text(Theme.Caption).Named("members").Lines(1).As(out var members),
                    Kit.Icon("lock", 14, Theme.Muted).Named("private").As(out var privacy),
                    Kit.Icon("user_add", 16, Theme.Success).Named("canJoin").As(out var canJoin)).Spaced(6))
                .Spaced(2).Grow(),
            Kit.Row(Kit.Text(Theme.Strong).Named("score").Lines(1).Tinted(Theme.Gold).As(out var score), Kit.PackIcon(ScoreIcon).As(out var scoreIcon))
                .Spaced(4),
            ClanRowKit.OwnRing().Hidden().As(out var ownRing),
            ClanRowKit.EndStrip("ownMark", Theme.Gold).As(out var ownMark),
            ClanRowKit.EndStrip("canJoinMark", Theme.Success).As(out var canJoinMark));

        // Built before the view, whose parts take it, so that a redraw of the row reaches the
        // marks. With MovingMarker false the controller does not move the can-join strip; the
        // user_add icon alone is switched to tell that the clan can be joined.
        var marks = row.Add(new ClanBlockMarkController(canJoin)
        {
            UserCanJoinClanMoveMark = canJoinMark,
            PlayerClanMarker = ownRing,
            PlayerMark = ownMark,
            MovingMarker = false,
        });
        var view = row.Add(new ClanBlockViewController(new ClanBlockParts(title, place, score, members, privacy, crest, scoreIcon)
        {
            ClanBlockMarkController = marks,
        }));
        return row.Add(new ClanCellController(row, view) { CountryFlag = flag });
    }
}
