/*
 * Builds the view for a player outside a clan and returns its controller. Build stacks four status
 * panels in one card with the search buttons below, puts them in a scroll view with
 * pull-to-refresh, and passes all the references to NoClanController in a NoClanPanels record.
 * Gone makes the two panels for a clan left behind, which differ only in name and texts. The tree
 * starts hidden, and the controller later decides which panel shows.
 */
using Vorlane.Clans.Controller.Views;

namespace Vorlane.Clans.Controller.Panels;

public static class NoClanTemplate
{
    // Small enough that the card of a clan left behind and both buttons rest above the cards laid over the landing's foot.
    private const float GoneCrest = 72;
    private const float TopRoom = 20;

    public static NoClanController Build()
    {
        // The only status panel not hidden here. That is just the starting state, as
        // NoClanController sets the activity of all four on each Show.
        var newbie = Kit.Column(
                Kit.Center(Kit.Emblem("shield", Theme.Rose, 88)),
                Kit.Title("CLANS_NEWBIE_TITLE"),
                Kit.Message("CLANS_NEWBIE_MESSAGE").Lines(5))
            .Named("newbiePanel").Spaced(Theme.Gap);
        // The landing's header names the player already: the cards of a clan left behind do not name him again.
        var kicked = Gone("kickedPanel", "CLANS_KICKED_TITLE", "CLANS_KICKED_BY", out var kickedViews);
        var disbanded = Gone("disbandedPanel", "CLANS_DISBANDED_TITLE", "CLANS_DISBANDED_BY", out var disbandedViews);

        var requestCrest = ClanKit.Avatar(112, out var requestIcon, big: true);
        var request = Kit.Column(
                Kit.Center(requestCrest),
                Kit.Text(Theme.Headline).Named("clanName").Centered().Lines(2).As(out var requestName),
                Kit.Center(Kit.Chip(Theme.Gold.WithAlpha(0.16f), Kit.Icon("clock", 14, Theme.Gold),
                    Kit.Term("CLANS_REQUEST_WAITING", Theme.SmallStrong).Tinted(Theme.Gold).Lines(1))),
                Kit.Message("CLANS_REQUEST_MESSAGE").Lines(4),
                Kit.Button(ButtonStyle.Quiet, "CLANS_REQUEST_CANCEL").Named("cancelClanRequestButton").As(out var cancel))
            .Named("clanRequestPanel").Spaced(Theme.Gap).Hidden();
        // Kept outside the card so that the controller can hide the buttons on their own while a
        // request is pending.
        var search = Kit.Column(
                Kit.Button(ButtonStyle.Main, "CLANS_CREATE_CLAN").Named("createClanButton").As(out var create),
                Kit.Button(ButtonStyle.Quiet, "CLANS_FIND_CLAN").Named("findClanButton").As(out var find))
            .Named("searchButtons").Spaced(Theme.SmallGap);

        // No spacing between the panels, since at most one of the four is active at a time; the
        // gaps inside each panel are its own.
        var scroll = Kit.ScrollColumn(
                Kit.Card(newbie, kicked, disbanded, request).Spaced(0),
                search)
            .Named("noClanScroll").Fill();
        scroll.Set(view => view.Content.Padded(new Insets(Theme.Margin, TopRoom, Theme.Margin, Theme.Margin)).Spaced(Theme.Margin));
        // Held by the scroll object, not by its content, so the ring does not travel with the
        // scrolled panels.
        var ring = Kit.CircleLoader(28).At(Anchor.Top, 0, -8).As(out var circle);
        scroll.Object.Holding(ring);
        scroll.Object.Add(new CirclePullToRefreshLoader(scroll, circle, circle.Object.Require<Image>()));
        // Sits on the scroll view that encloses all the panels, so a pull works in every status,
        // though the controller reaches it through the views of the request panel.
        var pull = scroll.Object.Add(new PullToRefresh { Scroll = scroll });
        // The icon controller is only attached here; it gets its core and icons in
        // NoClanController.Inject.
        var views = request.Add(new RequestClanViewsContainer(requestName, requestIcon.Object.Add(new PlayerClanIconController()), pull));

        // The arguments follow the order of the record. The panels share one type, as do the two
        // view containers, so a swapped pair would still compile and show the wrong panel.
        return Kit.Layer("noClan", scroll).Fading(out var fade, 0).Hidden().Add(new NoClanController(fade, new NoClanPanels(
            newbie, kicked, disbanded, request, kickedViews, disbandedViews, views, search, create, find, cancel)
        {
            Scroll = scroll.Object,
        }));
    }

    /// <summary>
    /// Returns the hidden column for the card and, through views, the labels and crest that the
    /// controller fills when the status calls for them.
    /// </summary>
    private static StackLayout Gone(string name, string titleKey, string byKey, out NoClanViewsContainer views)
    {
        var column = Kit.Column(
                Kit.Center(ClanKit.Avatar(GoneCrest, out var crest, big: true)),
                Kit.Title(titleKey),
                Kit.Text(Theme.Headline).Named("clanName").Centered().Lines(2).As(out var clan),
                Kit.Center(Kit.Term(byKey, Theme.Caption).Lines(1), Kit.Text(Theme.Strong).Named("kickerName").Lines(1).As(out var kicker)).Spaced(4),
                Kit.Message("CLANS_GONE_MESSAGE").Lines(4))
            .Named(name).Spaced(Theme.SmallGap).Hidden();
        // PlayerName is left unset, so the controller's null-conditional write skips it.
        views = column.Add(new NoClanViewsContainer { KickerName = kicker, ClanName = clan, ClanIcon = crest });
        return column;
    }
}
