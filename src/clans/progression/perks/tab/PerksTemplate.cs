/*
 * Builds the scene objects for a clan's perks and wires them to their controllers. Build makes the
 * detail panel, the block of current perks and the upgrades page, then adds to the page a
 * PerksController that gets the pieces it works with in PerksTabParts. CurrentCell and FullCell
 * are handed to the two PerkSpawnControllers, which call them whenever they need another cell.
 * Mark makes the strip along the top and Detail the panel. The current perks and the panel are not
 * children of the page, so they come back through out parameters.
 */
using Vorlane.Clans.Controller.Views;
using Vorlane.UI;

namespace Vorlane.Clans.Controller.Perks;

/// <summary>A clan's perks: its current perks for its Info page, the Upgrades tab, and the panel with one perk in detail.</summary>
public static class PerksTemplate
{
    private const float CurrentIcon = 44;
    private const float RowIcon = 52;
    /// <summary>
    /// Serves both as the strip's height and as the scroll's top inset, so the list begins right
    /// below the strip; the two must stay equal.
    /// </summary>
    private const float MarkHeight = 56;

    /// <summary>The current perks, for the Info page, and the panel for the page's container, which the caller puts in place.</summary>
    public static PerksController Build(out SceneObject currentPerks, out SceneObject detailPanel)
    {
        // One panel serves both lists: PerksController injects it into each of the two spawn
        // controllers.
        var detail = Detail();
        detailPanel = detail.Object;

        // The list is the whole block, so that a clan without perks shows no empty title.
        var currentList = Kit.Row().Named("currentPerks").Spaced(Theme.Gap);
        var currentBlock = Kit.Column(Kit.Term("CLANS_PERKS_CURRENT", Theme.Overline).Lines(1), currentList).Named("currentPerksRoot").Spaced(Theme.SmallGap)
            .Padded(Theme.Gap, Theme.SmallGap).Backed(Theme.Card);
        // The controller sits on the outer block while its cells go into the inner row, so
        // switching its object off hides the title as well.
        var current = currentBlock.Add(new PerkSpawnController(CurrentCell, currentList.Object) { OnlyNoZeroPerks = true });
        currentPerks = currentBlock.Object;

        var faqText = Kit.Message("CLANS_PERKS_FAQ").Named("faqText").Lines(12).DockTop();
        var faqHolder = Kit.Layer("faq", faqText).Fading(out var faqFade, 0).Clipped();
        // The holder starts at height 0, transparent and clipped, so the text takes no room until
        // the FAQ button toggles the rolldown, which is given this hint and the fade.
        var faqHeight = faqHolder.Add(new LayoutHint { MinHeight = 0, PreferredHeight = 0 });
        var rolldown = faqHolder.Add(new SimpleContentRolldown(faqText.Object, faqHeight, faqFade));

        var list = Kit.Column().Named("perks").Spaced(Theme.SmallGap);
        var all = list.Add(new PerkSpawnController(FullCell, list.Object));
        // Starts hidden, like the empty notice and the notificator; PerksController.OnPerksUpdate
        // decides when each of them appears.
        var reset = Kit.Button(ButtonStyle.Quiet, "CLANS_PERKS_RESET").Named("resetButton").Hidden();
        var empty = ClanKit.Empty("sparkle", "CLANS_PERKS_EMPTY").Hidden();
        var scroll = Kit.ScrollColumn(faqHolder, empty, list, reset).Named("perksScroll").Fill(new Insets(Top: MarkHeight));
        scroll.Content.Spaced(Theme.Gap).Padded(new Insets(Theme.Margin, Theme.SmallGap, Theme.Margin, Theme.Margin));

        var mark = Mark(out var markController, out var sphereIcon, out var pointIcon, out var pointsText, out var faq);
        var notificator = Kit.Box(Theme.Rose, Box.Round).Named("perksNotificator").Sized(8).Floating().At(Anchor.TopRight, 2, 2).Hidden();
        var page = Kit.Layer("perksPage", scroll, mark, notificator);
        // The two spawn controllers stand side by side, current before all. Swapped, they would
        // still compile, but the Info page's block would then be filled for the player's own clan
        // only.
        return page.Add(new PerksController(new PerksTabParts(detail, currentPerks, current, all, markController, reset, faq, rolldown, notificator)
        {
            PointIcons = [pointIcon],
            SphereIcons = [sphereIcon],
            PointTexts = [pointsText],
            Empty = empty.Object,
        }));
    }

    /// <summary>
    /// A small cell with the level under the icon. At 56 wide it leaves 6 on each side of the 44
    /// icon.
    /// </summary>
    private static PerkBaseController CurrentCell()
    {
        var cell = Kit.Column(
                new SceneObject("icon").Sized(CurrentIcon).As(out var iconRoot),
                Kit.Text(Theme.Overline with { Color = Theme.Gold }).Named("level").Centered().Lines(1).As(out var level))
            .Named("currentPerk").Spaced(2).Aligned(Anchor.Center).Wide(56);
        var view = cell.Add(new PerkView(iconRoot, level));
        // Button, view and controller share the cell's object, so when the pool deactivates that
        // object the whole cell goes.
        return cell.Add(new PerkBaseController(cell.Add(new Button { Feedback = Feedback.Lift }), view));
    }

    /// <summary>
    /// A full-width row: the icon, the words, which grow into the spare width, and a block of fixed
    /// size for the next level.
    /// </summary>
    private static PerkFullController FullCell()
    {
        var iconRoot = new SceneObject("icon").Sized(RowIcon);
        var words = Kit.Column(
                Kit.Text(Theme.Strong).Named("description").Lines(2).As(out var description),
                Kit.Row(
                    Kit.Text(Theme.Overline with { Color = Theme.Gold }).Named("level").Lines(1).As(out var level),
                    Kit.Text(Theme.SmallStrong with { Color = Theme.Success }).Named("bonus").Lines(1).As(out var bonus)).Spaced(Theme.SmallGap))
            .Spaced(2).Grow();
        var next = Kit.Row(
                Kit.Icon("arrow_up", 14, Theme.Success).Named("arrow").As(out var arrow),
                Kit.Text(Theme.SmallStrong with { Color = Theme.Success }).Named("nextBonus").Lines(1).As(out var nextBonus))
            .Named("levelUpValue").Spaced(2).Centered();
        var upgrade = Kit.ButtonFace(ButtonStyle.Paid,
                Kit.PackIcon(18).Named("point").As(out var pointIcon),
                Kit.Text(Theme.Action).Named("price").Lines(1).Tinted(Kit.InkOn(ButtonStyle.Paid)).As(out var price))
            .Named("upgradeButton").Spaced(4).Padded(Theme.Gap, 0).Tall(36).Add(new Button());
        var buttonContainer = Kit.Column(next, upgrade).Named("buttonContainer").Spaced(2).Aligned(Anchor.Center).Fading(out var buttonFade);
        // The loader lies over the button and each has its own fade, which lets PerkFullController
        // cross-fade them. It starts transparent and inactive, the state HideLoader also leaves it
        // in.
        var loader = Kit.Layer("loader", Kit.Spinner(28, Theme.Gold).At(Anchor.Center)).Fading(out var loaderFade, 0).Hidden();
        // The fixed size keeps the row from shifting while button and loader trade places.
        var buttonRoot = new SceneObject("buttonRoot", buttonContainer.Object.Fill(), loader).Sized(92, 60);
        var row = Kit.Row(iconRoot, words, buttonRoot).Named("perk").Spaced(Theme.Gap).Padded(Theme.Gap, Theme.SmallGap).AtLeast(height: 76)
            .With(new Box(Theme.Card, Theme.CardRadius) { BorderColor = Theme.Hairline, BorderWidth = 1 });
        var view = row.Add(new PerkView(iconRoot, level) { UseFullData = true, DescriptionText = description, BonusText = bonus });
        // The row holds two buttons: this one covers the row and raises OnClick for the detail
        // panel, the inner one asks for the upgrade. In the parts the loader's object and fade
        // come before the button's; the types match, so a swap would compile and fade the wrong
        // one.
        return row.Add(new PerkFullController(row.Add(new Button { Feedback = Feedback.Tint }), view,
            new PerkLevelUpParts(pointIcon, buttonRoot, loader, buttonContainer.Object, loaderFade, buttonFade, nextBonus, price, arrow.Object,
                next.Object, upgrade)));
    }

    /// <summary>The clan's points and its spheres toward the next, along the top of the tab, with the way into how perks work.</summary>
    private static SceneObject Mark(out PerkMarkController controller, out SpritePackView sphereIcon, out SpritePackView pointIcon, out Label points,
        out Button faq)
    {
        // The mark sets the width on the fill's own hint, which its height already made: a second hint would go unread by the layout.
        var fill = Kit.Box(Theme.Ice, Box.Round).Named("fill").Tall(8).Wide(0);
        var fillHint = fill.Object.Require<LayoutHint>();
        // The height is the fill's 8 plus 2 of padding above and below. PerkMarkController takes
        // the side padding off too: a track 200 wide leaves 196 for a full bar and 98 for a
        // half-full one.
        var track = Kit.Row(fill).Named("track").Padded(2, 2).Tall(12).Backed(Theme.Well, Box.Round).Grow();
        var strip = Kit.Row(
                Kit.PackIcon(24).Named("pointIcon").As(out pointIcon),
                Kit.Text(Theme.Heading with { Color = Theme.Gold }).Named("points").Lines(1).As(out points),
                Kit.Box(Theme.Hairline).Named("separator").Sized(1, 24),
                Kit.PackIcon(22).Named("sphere").As(out sphereIcon),
                track,
                Kit.Row(
                    Kit.Text(Theme.SmallStrong).Named("spheres").Lines(1).As(out var spheres),
                    Kit.Text(Theme.Caption).Named("slash").Lines(1).Set(slash => slash.Text = "/"),
                    Kit.Text(Theme.SmallStrong).Named("maxSpheres").Lines(1).As(out var maxSpheres)).Spaced(2),
                Kit.IconButton("help").Named("faqButton").As(out faq))
            .Named("perksMark").Spaced(Theme.SmallGap).Padded(Theme.Margin, 0).DockTop(MarkHeight)
            .With(new Box(Theme.Raised) { Shadow = Theme.CardShadow });
        // Made before the controller, which takes it as an argument. PerksController shows or
        // hides the strip through it, depending on whether the clan is the player's own.
        var edge = strip.Add(new EdgeAnchoredMark { AnchoredToTop = true });
        // The track goes in twice: as an object for its measured width, and as a layout group for
        // the padding to subtract.
        controller = strip.Add(new PerkMarkController(edge, pointIcon, spheres, maxSpheres, fillHint, track.Object, track));
        return strip;
    }

    private static PerksScreenController Detail()
    {
        var iconRoot = new SceneObject("icon").Sized(96);
        // Docked to the bottom, so that a vertical position of 0 is the open place to which Show
        // slides the sheet.
        var sheet = Kit.Column(
                Kit.CloseCross().As(out var cross),
                Kit.Center(iconRoot),
                Kit.Text(Theme.Title).Named("description").Centered().Lines(3).As(out var description),
                Kit.Center(
                    Kit.Text(Theme.Overline with { Size = 13, Color = Theme.Gold }).Named("level").Lines(1).As(out var level),
                    Kit.Text(Theme.Strong with { Color = Theme.Success }).Named("bonus").Lines(1).As(out var bonus)).Spaced(Theme.Gap),
                Kit.Button(ButtonStyle.Quiet, "UNDERSTANDABLY").Named("closeDetail").As(out var close))
            .Named("perkDetail").Spaced(Theme.Gap).Padded(new Insets(24, 28, 24, 28)).DockBottom()
            .With(new Box(Theme.Card, Theme.SheetRadius) { BorderColor = Theme.Hairline, BorderWidth = 1, Shadow = Theme.CardShadow });
        // Starts transparent and inactive, just as Hide leaves it, so the first Show runs like
        // later ones. The scrim is itself a button and stands among the close buttons, so a tap
        // beside the sheet closes the panel.
        var panel = Kit.Layer("perkPanel", Kit.Scrim().Add(new Button { Feedback = Feedback.None }).As(out var scrim), sheet).Fading(out var fade, 0).Hidden();
        // The sheet alone is passed as the content to slide, while the fade belongs to the whole
        // panel; the scrim therefore fades in place.
        return panel.Add(new PerksScreenController(sheet.Object, fade, iconRoot, description, level, bonus, [cross, close, scrim]));
    }
}
