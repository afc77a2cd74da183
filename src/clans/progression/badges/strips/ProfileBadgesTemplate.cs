/*
 * Builds the badges section in code and returns its controller, already attached to the card.
 * Build assembles the clipped strip, the title row and the button, while the infinite list makes
 * its items through Cell and Placeholder. Both give items of the same slot size, which is also the
 * paging step.
 */
using Vorlane.UI;

namespace Vorlane.Clans.Controller.Badges;

/// <summary>A profile's badges: a card with the count, the strip of pins and, on the player's own, the way to his badges.</summary>
public static class ProfileBadgesTemplate
{
    /// <summary>
    /// Width of one item and height of the strip; a centred pin of 40 leaves (52 - 40) / 2 = 6 on
    /// each side.
    /// </summary>
    private const float Slot = 52;
    private const float Pin = 40;

    public static ProfileBadgesController Build()
    {
        var viewport = new SceneObject("viewport", Kit.Layer("content").Pivoted(Anchor.Left).As(out var content)).Fill().Clipped();
        var strip = new SceneObject("badgesStrip", viewport).Tall(Slot)
            .With(new ScrollView(content, Axis.Horizontal))
            .With(new HorizontalInfiniteController(Cell, Placeholder) { ReactSizeValue = 3 })
            .With(new ScrollPaginator { FullPageSize = false, PageSize = Slot, MaxTimeMoveToPos = Theme.Transition });
        // The list and the paginator must already be on the strip, because Require looks them up
        // there.
        var scroller = strip.Add(new PlayerBadgeScroller(strip.Require<HorizontalInfiniteController>(), strip.Require<ScrollPaginator>()));
        var button = Kit.Button(ButtonStyle.Quiet, out var buttonText).Named("badgesButton").Tall(36);
        var card = Kit.Card(
                Kit.Row(
                    Kit.Text(Theme.Overline).Named("badgesTitle").Lines(2).Grow().As(out var title),
                    new SceneObject("badgesButtonContainer", button.Object.Fill()).Wide(140).Tall(36).As(out var container))
                    .Spaced(Theme.Gap),
                strip)
            .Named("badgesSection").Spaced(Theme.SmallGap);
        return card.Add(new ProfileBadgesController(button, buttonText, container, scroller, title));
    }

    private static SceneObject Cell()
    {
        // Starts hidden; ProfileBadgeController switches it on when the badge is the one worn.
        var mark = Kit.Box(Theme.Rose, Box.Round).Named("worn").Sized(14).At(Anchor.TopRight, -2, -2)
            .Holding(Kit.Icon("check", 10, Theme.Night).At(Anchor.Center)).Untouchable().Hidden();
        var picture = Kit.Picture().Named("pin").Sized(Pin).At(Anchor.Center);
        var view = picture.Add(new AddressableSpriteView());
        var cell = new SceneObject("badge", picture, mark).Sized(Slot).At(Anchor.Left);
        var button = cell.Add(new Button { Feedback = Feedback.Lift });
        // Added last, since it takes the picture's view, the mark and the button made above.
        cell.Add(new ProfileBadgeController(view, mark.Object, button));
        return cell;
    }

    /// <summary>
    /// Shares the cell's size and anchor, so a badge can take its place without shifting its
    /// neighbours.
    /// </summary>
    private static SceneObject Placeholder() =>
        new SceneObject("placeholder",
                Kit.Box(Theme.Well, Box.Round).Sized(Pin).At(Anchor.Center).Outlined(Theme.Hairline)
                    .Holding(Kit.Icon("badge", 16, Theme.Muted.WithAlpha(0.5f)).At(Anchor.Center)))
            .Sized(Slot).At(Anchor.Left);
}
