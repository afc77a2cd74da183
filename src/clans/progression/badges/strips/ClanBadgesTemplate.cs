/*
 * Builds the view trees of a clan's badges and attaches the controllers that run them. Page and
 * Strip each return a controller that sits on the outermost object of its tree, and give it a cell
 * factory, Cell or StripCell, instead of ready cells. No badge data is read here, so the texts for
 * an empty list start hidden and are handed to the controllers.
 */
using Vorlane.UI;

namespace Vorlane.Clans.Controller.Badges;

/// <summary>A clan's badges on its screen: the strip on its Info page, and its page of badges to earn and earned.</summary>
public static class ClanBadgesTemplate
{
    private const float StripPin = 44;
    private const float CellHeight = 148;

    public static ClanBadgesController Page()
    {
        var empty = ClanKit.Empty("badge", "CLANS_CLAN_BADGES_EMPTY").Hidden();
        var sections = PlayerBadgesTemplate.Sectioned("clanBadges", "CLANS_CLAN_BADGES_TO_EARN", "CLANS_CLAN_BADGES_EARNED", CellHeight, out var root, out var parts);
        var scroll = Kit.ScrollColumn(Kit.Message("CLANS_CLAN_BADGES_HINT").Lines(3), sections, empty).Named("clanBadgesScroll").Fill();
        scroll.Content.Spaced(Theme.Gap).Padded(new Insets(Theme.Margin, 0, Theme.Margin, 24));
        return scroll.Add(new ClanBadgesController(Cell, root, parts) { EmptyView = empty });
    }

    public static ClanInfoBadgesController Strip()
    {
        var row = Kit.Row().Named("badges").Spaced(Theme.SmallGap).DockLeft();
        // The strip is 48 high, 4 more than its pins, so that a pin fits inside it.
        var scroll = Kit.Scroll(row, Axis.Horizontal).Named("badgesScroll").Tall(StripPin + 4);
        var empty = Kit.Term("CLANS_CLAN_BADGES_NONE", Theme.Caption).Named("noBadges").Lines(2).Hidden();
        var more = Kit.IconButton("chevron_right").Named("clanBadgesButton");
        var card = Kit.Row(
                ClanKit.Avatar(StripPin, out var crest),
                Kit.Column(Kit.Term("CLANS_CLAN_BADGES_TITLE", Theme.Overline).Lines(1), scroll, empty).Spaced(4).Grow(),
                more)
            .Named("clanBadgesStrip").Spaced(Theme.Gap).Padded(Theme.Gap, Theme.SmallGap).Backed(Theme.Card);
        // The controller sits on the card, so switching its object off hides the crest, the title
        // and the button too, not just the badges.
        return card.Add(new ClanInfoBadgesController(StripCell, row.Object, scroll.Object, more, crest) { Empty = empty.Object });
    }

    private static ClanBadgeController Cell()
    {
        var tile = PlayerBadgesTemplate.Tile("clanBadge", out var pin, out var description);
        return tile.Add(new ClanBadgeController(pin, description, tile.Add(new Button { Feedback = Feedback.Tint })));
    }

    private static ClanInfoBadgeController StripCell()
    {
        // The button is added to the picture itself, so the pin is what takes the tap.
        var image = Kit.Picture().Named("pin").Sized(StripPin);
        var view = image.Add(new AddressableSpriteView());
        return image.Add(new ClanInfoBadgeController(view, image.Add(new Button { Feedback = Feedback.Lift })));
    }
}
