/*
 * Builds the request and take screens from Kit parts and opens them on a stack. OpenRequest and
 * OpenTake look up the shared warehouse, build the page, inject what it works with and only then
 * show it. Request and Take lay out the static parts and give each list the factories for its
 * rows; the adapters fill those rows later through the components attached here. No state is kept
 * between calls, so each opening gets a new page.
 */
using Vorlane.Clans.Controller.Panels;
using Vorlane.GameCore;
using Vorlane.GameCore.Features.Chronometer;
using Vorlane.GameCore.Features.Screens.Fragments;
using Vorlane.GameCore.Features.Screens.Options;
using Vorlane.UI;

namespace Vorlane.Clans.Controller.Resources;

/// <summary>The screens of the resources clan mates share: what to ask the clan for, and the gifts to take.</summary>
public static class ResourceScreensTemplates
{
    /// <summary>
    /// The height includes the gap that Slot leaves under the card, so a card is 76 less
    /// Theme.SmallGap tall.
    /// </summary>
    private const float RowHeight = 76;
    private const float DividerHeight = 36;

    /// <summary>Nothing without the resource share.</summary>
    public static void OpenRequest(FragmentsSystem stack, FragmentOptions? options)
    {
        // The pattern fails alike for a stack without clans, a layer of another type and a state
        // without sharing; no page is built then.
        if (stack.Clans is not IClansLayer { State.ResourceSharing: { } warehouse } layer)
            return;
        var page = Request();
        // Goes before Show: Inject makes the adapter that the page hands to its list after it
        // starts.
        page.Inject(warehouse, layer.State.Game);
        stack.Show(page, options);
    }

    public static void OpenTake(FragmentsSystem stack, FragmentOptions? options)
    {
        if (stack.Clans is not IClansLayer { State.ResourceSharing: { } warehouse } layer)
            return;
        var page = Take();
        page.Inject(warehouse, layer.State.ProfileCache, layer.Settings.ProfileConfiguration.ProfileIcons, layer.State.Game, VLGC.Features.Chronometer());
        stack.Show(page, options);
    }

    public static ResourceRequestFragment Request()
    {
        var scroll = Kit.ListScroll(Axis.Vertical).Named("resourcesList").GrowDown();
        var list = scroll.Add(new VerticalInfiniteController(RequestRow) { StartOverscroll = 0 });
        return Kit.Page("resourceRequest", "CLANS_RESOURCES_REQUEST_TITLE", out var container,
                Kit.Column(
                        Kit.Center(Kit.Emblem("parcel", Theme.Gold)),
                        Kit.Message("CLANS_RESOURCES_REQUEST_HINT").Lines(4),
                        scroll)
                    .Named("body").Spaced(Theme.Gap).Padded(new Insets(Theme.Margin, Theme.SmallGap, Theme.Margin, Theme.Margin)).Fill())
            .Add(new ResourceRequestFragment(container, list));
    }

    public static ResourceTakeFragment Take()
    {
        // The group that Fading yields goes to the adapter, which turns off its Interactable while
        // a take plays.
        var scroll = Kit.ListScroll(Axis.Vertical).Named("donationsList").GrowDown().Fading(out var scrollGroup);
        // The factories stand in the order of the adapter's row types: TakeRow for DonationType 0,
        // Divider for DividerType 1. Swapped, BindItem would look for a ResourceTakeItem on a
        // divider.
        var list = scroll.Add(new VerticalInfiniteController(TakeRow, Divider));
        var takeActive = Kit.Button(ButtonStyle.Main, "CLANS_RESOURCES_TAKE_ALL").Named("takeAllButton");
        // Quiet rather than spinning: a take that the game refuses in part never ends, and the screen waits for the player to leave.
        var takeInactive = Kit.ButtonFace(ButtonStyle.Quiet, Kit.ButtonLabel(ButtonStyle.Quiet, "CLANS_RESOURCES_TAKE_ALL").Tinted(Theme.Muted))
            .Named("takeInactive").Hidden();
        // Both buttons fill the same box, so TakeResources can swap them without moving the
        // layout. The column as a whole is what the page slides away on closing.
        var takeContainer = Kit.Column(
                Kit.Message("CLANS_RESOURCES_TAKE_HINT").Lines(3),
                scroll,
                new SceneObject("takeButtons", takeActive.Object.Fill(), takeInactive.Object.Fill()).Tall(Theme.ButtonHeight))
            .Named("takeContainer").Spaced(Theme.Gap).Padded(new Insets(Theme.Margin, Theme.SmallGap, Theme.Margin, Theme.Margin)).Fill();
        return Kit.Page("resourceTake", "CLANS_RESOURCES_TAKE_PAGE_TITLE", out var container, takeContainer)
            .Add(new ResourceTakeFragment(container, new ResourceTakeParts(list, takeActive, takeInactive.Object, takeContainer.Object, scrollGroup)));
    }

    private static SceneObject RequestRow()
    {
        var amounts = Kit.Row(
                Kit.Term("CLANS_RESOURCES_YOU_HAVE", Theme.Caption).Lines(1),
                Kit.Text(Theme.SmallStrong).Named("current").Lines(1).As(out var current),
                Kit.Icon("chevron_right", 14, Theme.Muted),
                Kit.Text(Theme.SmallStrong with { Color = Theme.Gold }).Named("result").Lines(1).As(out var result))
            .Spaced(4);
        // The ask face is only drawn: it is untouchable, so a tap on it is left to the Button
        // added to the row.
        var row = Kit.Row(
                Kit.Box(Theme.Well, Box.Round).Sized(52).Holding(Kit.Picture().Named("icon").Sized(40).At(Anchor.Center).As(out var icon)),
                Kit.Column(Kit.Text(Theme.Strong).Named("name").Lines(1).As(out var name), amounts).Spaced(2).Grow(),
                Kit.ButtonFace(ButtonStyle.Main, Kit.ButtonLabel(ButtonStyle.Main, "CLANS_RESOURCES_ASK")).Named("askFace").Tall(36).Untouchable())
            .Named("resource").Spaced(Theme.Gap).Padded(Theme.Gap, 0)
            .With(new Box(Theme.Card, Theme.CardRadius) { BorderColor = Theme.Hairline, BorderWidth = 1 });
        var button = row.Add(new Button { Feedback = Feedback.Tint | Feedback.Lift });
        var slot = Slot("resourceRow", row.Object);
        // The component sits on the slot because the slot is what the list passes to BindItem,
        // which requires a GameResourceItem on it.
        slot.Add(new GameResourceItem(name, current, result, icon, button));
        return slot;
    }

    private static SceneObject TakeRow()
    {
        var content = Kit.Row(
                ClanKit.Avatar(40, out var avatar),
                Kit.Column(
                        Kit.Text(Theme.Strong).Named("nickname").Lines(1).As(out var nickname),
                        Kit.Row(Kit.Icon("clock", 12, Theme.Muted), Kit.Text(Theme.Caption).Named("timer").Lines(1).As(out var timer)).Spaced(4))
                    .Spaced(2).Grow(),
                Kit.Picture().Named("resource").Sized(28).As(out var resource),
                Kit.Text(Theme.Heading with { Color = Theme.Gold }).Named("amount").Lines(1).As(out var amount))
            .Named("donation").Spaced(Theme.SmallGap).Padded(Theme.Gap, 0).Fill().Fading(out var normal);
        // Lies over the content in the same card and starts at alpha 0; ResourceTakeItem.Lock
        // fades it in while the content fades out.
        var locked = Kit.Row(Kit.Icon("lock", 16, Theme.Muted), Kit.Term("CLANS_RESOURCES_TAKE_LOCKED", Theme.Caption).Lines(2).Grow())
            .Named("locked").Spaced(Theme.SmallGap).Padded(Theme.Gap, 0).Fill().Fading(out var lockedGroup, 0).Untouchable();
        var card = new SceneObject("card", content.Object, locked.Object)
            .With(new Box(Theme.Card, Theme.CardRadius) { BorderColor = Theme.Hairline, BorderWidth = 1 });
        var slot = Slot("donationRow", card);
        // The last two arguments are of one type and must keep this order: Lock fades the first
        // out and the second in.
        slot.Add(new ResourceTakeItem(avatar, nickname, amount, timer, resource, normal, lockedGroup));
        return slot;
    }

    /// <summary>
    /// The group from Fading is dropped here, yet it is needed: the adapter's Collect finds it on
    /// the divider with Get and fades it, and would otherwise hide the divider at once.
    /// </summary>
    private static SceneObject Divider() =>
        new SceneObject("newDonations",
                Kit.Row(
                    Kit.Divider().Grow(),
                    Kit.Term("CLANS_RESOURCES_TAKE_NEW", Theme.Overline with { Color = Theme.Rose }).Lines(1),
                    Kit.Divider().Grow())
                .Spaced(Theme.SmallGap).Centered().Fill())
            .DockTop(DividerHeight).Fading(out _);

    /// <summary>A row of a list: its own height across the whole list, with a gap under it.</summary>
    private static SceneObject Slot(string name, SceneObject card) =>
        new SceneObject(name, card.Fill(new Insets(Bottom: Theme.SmallGap))).DockTop(RowHeight);
}
