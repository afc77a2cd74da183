/*
 * Builds the objects of the clan screen and connects them to the controllers that fill them. Open
 * is the way in: it calls Build, injects the layer's services, lets other parts of the game add
 * their pages and shows the result. Build assembles the card, the row of tabs and the pages, and
 * gathers them in the ClanInfoParts that ClanInfoFragment works on. Much of the tree starts hidden
 * and is shown later by the fragment or a controller, once the player's relation to the clan is
 * known.
 */
using Vorlane.Clans.Controller.Context;
using Vorlane.Clans.Controller.Panels;
using Vorlane.Clans.Model;
using Vorlane.GameCore.Features.Screens.Fragments;
using Vorlane.GameCore.Features.Screens.Options;
using Vorlane.Clans.Controller.Fragments.JoinRequests;
using Vorlane.Clans.Controller.Views;
using Vorlane.UI;

namespace Vorlane.Clans.Controller.Fragments.ClanInfo;

public static class ClanInfoTemplate
{
    private const float CrestSize = 84;
    private const float RowHeight = 64;
    private const float MarkHeight = 52;

    // The worn badge stands on the nickname's line, no taller than its text.
    private const float BadgeSize = 16;

    /// <summary>Opens a clan's screen on one of its pages, with what the other rooms put into it.</summary>
    public static void Open(FragmentsSystem stack, Clan clan, InfoType tab, FragmentOptions? options)
    {
        // Without a clans layer there is no core and there are no settings to inject, so nothing
        // is opened.
        if (stack.Clans is not IClansLayer layer)
            return;
        var page = Build();
        page.Inject(
            layer.Core, layer.Settings, stack.Injected<ContextController>(), stack, clan, layer.Settings.ProfileConfiguration.ProfileIcons,
            layer.Settings.ScoreIconPack, tab);
        // Comes after Inject, so that handlers receive a page that has its core and clan, and
        // before Show, because the fragment's OnStart hides the tabs of module pages that are
        // still empty.
        layer.Fragments.ClanInfoPages?.Invoke(page);
        stack.Show(page, options);
    }

    public static ClanInfoFragment Build()
    {
        // Built before the card, because the motto label stands on this page while the card's
        // controller is given it.
        var about = AboutPage(out var inviteContainer, out var tagText, out var inviteButton, out var motto, out var noMotto);
        var card = Card(motto, out var scoreIcon);
        // Shared by the five tabs, so that choosing one clears the others.
        var tabGroup = new ToggleGroup();
        var info = Tab("infoTab", "CLANS_TAB_INFO", tabGroup);
        var users = Tab("usersTab", "CLANS_TAB_MEMBERS", tabGroup);
        var requests = Tab("requestsTab", "CLANS_TAB_REQUESTS", tabGroup);
        var upgrades = Tab("upgradesTab", "CLANS_TAB_UPGRADES", tabGroup);
        var badges = Tab("badgesTab", "CLANS_TAB_BADGES", tabGroup);
        var requestsButton = Kit.Chip(Theme.Rose,
                Kit.Icon("user_add", 14, Theme.Night), Kit.Text(Theme.SmallStrong).Named("requestsCount").Lines(1).Tinted(Theme.Night).As(out var requestsCount))
            .Named("requestsButton").Tall(36).Padded(12, 0).Hugging(height: false).Add(new Button { Feedback = Feedback.Tint | Feedback.Lift });
        var notificator = Kit.Box(Theme.Rose, Box.Round).Named("requestsNotificator").Sized(8).Floating().At(Anchor.TopRight, 2, 2);
        // The dot is held by the requests tab, at its top right corner, and the fragment switches
        // it together with the chip.
        requests.Object.Holding(notificator);
        // The requests tab starts hidden. The chip at the end of the row leads to the same page,
        // as the fragment sets the switch's TopType when it is clicked.
        var switchRow = Kit.Row(info, users, requests.Hidden(), upgrades, badges, requestsButton)
            .Named("switch").Spaced(6).Padded(Theme.Margin, 0).Tall(44);
        // The arguments do not follow the order of the row: badges come before upgrades here. All
        // five are toggles, so swapping two would still compile and open the wrong page.
        var switchController = switchRow.Add(new SwitchController(info, users, requests, badges, upgrades));

        var membersPage = MembersPage(out var usersController, out var marksRoot);
        var requestsPage = RequestsPage(out var requestsScroll, out var requestRows, out var requestsEmpty);
        // This layer and the next have to stay empty here. The fragment takes any child as a sign
        // that a module has supplied its page, so a placeholder would bring up the tab of a page
        // with no content.
        var upgradesPage = Kit.Layer("upgradesPage").Hidden();
        var badgesPage = Kit.Layer("badgesPage").Hidden();

        var body = Kit.Column(
                Kit.Column(card.Object).Padded(Theme.Margin, 0),
                switchRow,
                new SceneObject("pages", about, membersPage, requestsPage, upgradesPage, badgesPage).GrowDown())
            .Named("clanBody").Spaced(Theme.Gap).Padded(new Insets(Top: 4)).Fill();

        // The pages are passed by position and several share the type SceneObject, so their order
        // has to match ClanInfoParts: about, members, upgrades, requests, badges. The nulls stand
        // for the perks mark and the two tab backgrounds, which this layout does not have and
        // which the fragment skips when null.
        var page = Kit.Page("clanInfo", "CLANS_INFO_TITLE", out var container, body)
            .Add(new ClanInfoFragment(container, null, new ClanInfoParts(
                card.Controller, inviteContainer, usersController, inviteButton, tagText, about, membersPage, upgradesPage, requestsPage, badgesPage,
                marksRoot, null, requestsButton.Object.Require<Button>(), requestsCount, requestsScroll, requestRows, JoinRequestsTemplate.Cell,
                switchController, notificator, badges.Object, upgrades.Object, null, null)
            {
                ScoreImages = [scoreIcon],
                RequestsEmpty = requestsEmpty,
                SpherePack = new SpritePack(BigIcon: new("clans/perks/big/sphere"), SmallIcon: new("clans/perks/sphere")),
            }));
        // Exactly one of the two labels shows after a reload. An empty or null description hides
        // the motto and shows the notice. Until the first reload the motto label is active and the
        // notice hidden.
        page.OnClanReload += clan =>
        {
            var none = string.IsNullOrEmpty(clan.Description);
            (motto.Object.Active, noMotto.Object.Active) = (!none, none);
        };
        return page;
    }

    // As wide as its word, so that beside the requests' chip no tab's word shrinks alone.
    private static Toggle Tab(string name, string key, ToggleGroup group) => Kit.Choice(Kit.Term(key, Theme.SmallStrong), group).Named(name).Padded(6, 0).Share();

    /// <summary>
    /// Builds the card and its controller. The motto label comes from the caller, who decides where
    /// it stands; it is only passed on to the controller here. The score icon goes back out, so
    /// that its sprite pack can be set once the settings are known.
    /// </summary>
    internal static (StackLayout Object, ClanInfoControllerLandscape Controller) Card(Label desc, out SpritePackView scoreIcon)
    {
        var worldPlace = Kit.Text(Theme.Heading).Centered().Lines(1);
        var title = Kit.Column(
                Kit.Text(Theme.Title).Named("clanName").Lines(2).As(out var name),
                Kit.Row(
                    Kit.Picture().Named("flag").Sized(20).As(out var flag),
                    Kit.Text(Theme.Caption).Named("country").Lines(1).As(out var country),
                    Kit.Text(Theme.Caption).Named("localPlace").Lines(1).Tinted(Theme.Gold).As(out var localPlace)).Spaced(6),
                Kit.Row(Kit.Chip(Theme.Well, Kit.Icon("lock", 12, Theme.Muted), Kit.Term("CLANS_CLOSED", Theme.Overline).Lines(1)).Named("privacy")
                    .As(out var privacy), Kit.Spacer()))
            .Spaced(4).Grow();
        var top = Kit.Row(ClanKit.Avatar(CrestSize, out var crest, big: true), title).Spaced(Theme.Gap);
        var stats = Kit.Row(
                Stat("CLANS_CARD_WORLD", worldPlace),
                Stat("CLANS_CARD_SCORE", Kit.Row(Kit.PackIcon(16).As(out scoreIcon), Kit.Text(Theme.Heading).Named("score").Lines(1).As(out var score))
                    .Spaced(4).Centered()),
                Stat("CLANS_CARD_MEMBERS", Kit.Text(Theme.Heading).Named("members").Centered().Lines(1).As(out var members)),
                Stat("CLANS_CARD_REQUIREMENT", Kit.Text(Theme.Heading).Named("requirement").Centered().Lines(1).As(out var requirement)))
            .Spaced(6);
        var age = Kit.Row(Kit.Icon("clock", 14, Theme.Muted), Kit.Term("CLANS_CARD_AGE", Theme.Caption).Lines(1),
            Kit.Text(Theme.Caption).Named("age").Lines(1).As(out var ageText)).Spaced(4);

        var buttons = Buttons(out var inClan, out var edit, out var invite, out var exit, out var join, out var joinCancel, out var engaged);
        var column = Kit.Card(top, stats, age, buttons).Spaced(Theme.Gap);
        // The label for the world place goes in as a list of one. Most of the other texts are
        // labels too, so the compiler would not notice two of them swapped.
        var controller = column.Add(new ClanInfoControllerLandscape(
            new ClanCardTexts([worldPlace], localPlace, country, flag, ageText, score, members, name, desc, requirement, crest, privacy),
            new ClanCardButtons(inClan, edit, invite, exit, join, joinCancel, engaged)));
        return (column, controller);
    }

    private static StackLayout Stat(string key, SceneObject value) =>
        Kit.Column(Kit.Term(key, Theme.Overline).Centered().Lines(1), value).Spaced(2).Padded(4, 8).Grow().Backed(Theme.Well, 10);

    /// <summary>
    /// Builds the faces of the card's action row: the buttons of a member, the join button, the
    /// cancel button, and the face for a clan that is full or asks for more score. All four start
    /// hidden, and ClanInfoControllerLandscape receives them through ClanCardButtons.
    /// </summary>
    private static SceneObject Buttons(
        out SceneObject inClan, out Button edit, out Button invite, out Button exit, out JoinButtonController join, out Button joinCancel,
        out EngagedButtonController engaged)
    {
        // Each button is as wide as its word and shares the rest of the row: equal thirds would leave a long word alone to shrink.
        inClan = Kit.Row(
                Kit.Button(ButtonStyle.Quiet, "CLANS_INVITE").Named("inviteButton").Share().As(out invite),
                Kit.Button(ButtonStyle.Quiet, "CLANS_EDIT").Named("editButton").Share().As(out edit),
                Kit.Button(ButtonStyle.Quiet, "CLANS_EXIT").Named("exitButton").Share().As(out exit))
            .Named("inClanButtons").Spaced(Theme.SmallGap).Hidden();

        var joinButton = Kit.LoadingButton(ButtonStyle.Main,
            Kit.Text(Theme.Action).Named("joinTitle").Lines(1).Tinted(Theme.Night).As(out var joinTitle), out var loader).Named("joinButton");
        var joinIcon = Kit.Icon("lock_open", 18, Theme.Night).Named("joinIcon");
        var subtitle = Kit.Text(Theme.Caption).Named("joinSubtitle").Lines(1).Centered().Tinted(Theme.Muted);
        var joinColumn = Kit.Column(joinButton, subtitle).Named("join").Spaced(4).Hidden();
        // The icon floats at the button's left edge and is not laid out beside the title, so the
        // title keeps the button's full width.
        joinButton.Object.Holding(joinIcon.Floating().At(Anchor.Left, Theme.Margin));
        // Sits on the column and not on the button, as the subtitle under the button belongs to it
        // too.
        join = joinColumn.Add(new JoinButtonController(joinButton, joinIcon, joinTitle, subtitle, loader));

        joinCancel = Kit.Button(ButtonStyle.Quiet, "CLANS_CANCEL_REQUEST").Named("joinCancelButton").Hidden();

        var full = Kit.Row(Kit.Icon("users", 18, Theme.Muted), Kit.Term("CLANS_CLAN_FULL", Theme.Strong).Lines(1).Tinted(Theme.Muted))
            .Named("fullContainer").Spaced(6).Centered();
        var needs = Kit.Row(Kit.Icon("lock", 18, Theme.Muted), Kit.Term("CLANS_NEED_SCORE", Theme.Strong).Lines(1).Tinted(Theme.Muted),
                Kit.Text(Theme.Strong).Named("needScore").Lines(1).Tinted(Theme.Gold).As(out var needScore))
            .Named("scoreContainer").Spaced(6).Centered();
        // Both messages fill the same face and so lie on top of each other. They have to be shown
        // one at a time, and the controller below is given both for that.
        var engagedFace = Kit.Box(Theme.Well, Box.Round).Named("engagedButton").Tall(Theme.ButtonHeight).Outlined(Theme.Hairline)
            .Holding(full.Fill(), needs.Fill()).Hidden();
        engaged = engagedFace.Add(new EngagedButtonController(needs, full, needScore));
        // The faces stand in one column without spacing, so no gap is added between them whichever
        // of them is shown.
        return Kit.Column(inClan, joinColumn, joinCancel, engagedFace).Named("cardButtons").Spaced(0);
    }

    /// <summary>
    /// The about page starts visible, unlike the members, requests, upgrades and badges pages. It
    /// holds the motto, its replacement notice and the block with the clan's tag.
    /// </summary>
    private static SceneObject AboutPage(out SceneObject inviteContainer, out Label tag, out Button invite, out Label motto, out Label noMotto)
    {
        // Hidden until UpdateViews finds that the player is a member, so an outsider does not see
        // this invite button.
        inviteContainer = Kit.Row(
                Kit.Column(Kit.Term("CLANS_CLAN_TAG", Theme.Overline).Lines(1), Kit.Row(ClanKit.TagChip(out tag, Theme.Heading)))
                    .Spaced(2).Grow(),
                Kit.Button(ButtonStyle.Quiet, "CLANS_INVITE").Named("inviteTagButton").Wide(140).As(out invite))
            .Named("inviteContainer").Spaced(Theme.Gap).Padded(Theme.Margin, Theme.Gap).Backed(Theme.Card).Hidden();
        // Returns the scroll's own object, because the fragment's About looks for the ScrollView
        // on exactly that object.
        return Kit.ScrollColumn(
                Kit.Card(
                    Kit.Term("CLANS_EDIT_DESC", Theme.Overline),
                    Kit.Text(Theme.Body).Named("motto").As(out motto),
                    Kit.Term("CLANS_DESCRIPTION_EMPTY", Theme.Body).Tinted(Theme.Muted).Hidden().As(out noMotto)).Spaced(6),
                inviteContainer)
            .Named("aboutPage").Fill().Set(page => page.Content.Padded(new Insets(Theme.Margin, 0, Theme.Margin, Theme.Margin))).Object;
    }

    /// <summary>
    /// Builds the members list with two marks docked to its top and bottom edges. The rows are not
    /// built here: the list controller gets Row as a factory.
    /// </summary>
    private static SceneObject MembersPage(out UsersListController list, out SceneObject marksRoot)
    {
        var scroll = Kit.ScrollColumn().Named("membersScroll").Fill();
        scroll.Content.Spaced(6).Padded(new Insets(Theme.Margin, 0, Theme.Margin, Theme.Margin));
        var top = Mark(anchoredToTop: true, out var topView);
        var bottom = Mark(anchoredToTop: false, out var bottomView);
        // Given after the scroll to the page's layer, so the marks are drawn above the rows, and
        // untouchable, so taps on them reach the rows beneath. The fragment also switches this
        // layer by itself, as UserMarksRoot.
        marksRoot = Kit.Layer("userMarks", top.Object, bottom.Object).Untouchable();
        var page = Kit.Layer("membersPage", scroll, marksRoot).Hidden();
        list = page.Add(new UsersListController(scroll, scroll.Content, Row, top, bottom, [topView, bottomView], null));
        return page;
    }

    /// <summary>
    /// Builds one strip with an avatar, a name and a place. Two components share the strip: the
    /// view that fills it and the EdgeAnchoredMark that knows its edge. Both go to the list
    /// controller, the marks singly and the views as a list in the order top, bottom.
    /// </summary>
    private static EdgeAnchoredMark Mark(bool anchoredToTop, out UserMarkController view)
    {
        var strip = Kit.Row(
                ClanKit.Avatar(36, out var avatar),
                Kit.Text(Theme.Strong).Named("markName").Lines(1).Grow().As(out var name),
                Kit.Text(Theme.Heading).Named("markPlace").Lines(1).Tinted(Theme.Rose).As(out var place))
            .Named(anchoredToTop ? "userTopMark" : "userBottomMark").Spaced(Theme.SmallGap).Padded(Theme.Margin, 8)
            .Backed(Theme.Raised, 0).With(new Box(Theme.Raised) { Shadow = Theme.CardShadow });
        // The docking edge and AnchoredToTop below come from the same argument and have to agree.
        var placed = anchoredToTop ? strip.DockTop(MarkHeight) : strip.DockBottom(MarkHeight);
        view = placed.Add(new UserMarkController(name, place, avatar));
        return placed.Add(new EdgeAnchoredMark { AnchoredToTop = anchoredToTop });
    }

    /// <summary>
    /// Builds one member's row: place, avatar with role mark, name column and score column. Each
    /// call makes a fresh row with its own controller, so the list can call it as often as it needs
    /// one.
    /// </summary>
    private static UserCellController Row()
    {
        var underline = Kit.Box(Theme.Gold, 1).Named("underline").Tall(2).Wide(40);
        // The badge starts hidden, so a member without one leaves no empty picture beside his
        // name. Its holder and its image are both passed on, the one to show and the other to
        // load.
        var badge = new SceneObject("badge", Kit.Picture().Fill().Add(new AddressableSpriteView()).As(out var badgeImage)).Sized(BadgeSize).Hidden();
        var name = Kit.Column(
                Kit.Row(Kit.Text(Theme.Strong).Named("memberName").Lines(1).As(out var nameText), badge).Named("nameLine").Spaced(4),
                underline,
                Kit.Text(Theme.Caption).Named("online").Lines(1).As(out var online),
                Kit.Text(Theme.Caption).Named("inClan").Lines(1).As(out var inClan))
            .Spaced(1).Grow().Aligned(Anchor.Left);
        var score = Kit.Column(
                Kit.Row(Kit.PackIcon(14).As(out var scoreImage), Kit.Text(Theme.Strong).Named("memberScore").Lines(1).As(out var scoreText)).Spaced(4),
                Kit.Text(Theme.Caption).Named("weekly").Lines(1).Tinted(Theme.Success).As(out var weekly),
                Kit.Row(Kit.PackIcon(14).As(out var sphereImage), Kit.Text(Theme.Caption).Named("spheres").Lines(1).As(out var spheres))
                    .Named("spheres").Spaced(4).As(out var sphereRoot))
            .Spaced(1).Aligned(Anchor.Right);
        var highlight = Kit.Box(Theme.Rose.WithAlpha(0.12f), Theme.CardRadius).Named("selectHighlight").Fill().Floating().Hidden();
        // The mark is 20 shorter than the row, 64 - 20 = 44, which leaves 10 above and below if it
        // is centred. Its container fills the row and is clipped to the card's rounded corners,
        // and it lets taps through to the row's button.
        var markContainer = new SceneObject("playerMarkContainer",
                Kit.Box(Theme.Rose, 2).Named("playerMark").Sized(4, RowHeight - 20).At(Anchor.Right).As(out var mark))
            .Floating().Fill().Clipped(Theme.CardRadius).Untouchable().Hidden();
        var row = Kit.Row(
                Kit.Text(Theme.Heading).Named("place").Lines(1).Centered().Tinted(Theme.Muted).Wide(28).As(out var place),
                ClanKit.MarkedAvatar(ClanKit.RowAvatar, out var avatar, out var roleMark),
                name,
                score.Object.Named("score"))
            .Named("member").Spaced(Theme.SmallGap).Padded(Theme.Gap, 6).Tall(RowHeight).Backed(Theme.Card)
            .Holding(highlight, markContainer);
        // Added before the cell controller, which takes the button among its views.
        var button = row.Add(new Button { Feedback = Feedback.Tint });
        return row.Add(new UserCellController(new UserCellViews(
            button, nameText, underline, scoreImage, sphereImage, sphereRoot, place, scoreText, weekly, spheres, online, inClan, avatar,
            markContainer, mark, highlight, roleMark, badge, badgeImage)));
    }

    /// <summary>
    /// Builds the requests page. The notice for an empty list is the first child of the scroll
    /// content, and that same content is returned as the place for the rows.
    /// </summary>
    private static SceneObject RequestsPage(out ScrollView scroll, out SceneObject rows, out SceneObject empty)
    {
        scroll = Kit.ScrollColumn(ClanKit.Empty("users", "CLANS_REQUESTS_EMPTY").As(out var emptyView)).Named("requestsScroll").Fill();
        scroll.Content.Spaced(6).Padded(new Insets(Theme.Margin, 0, Theme.Margin, Theme.Margin));
        // Rows and notice share this parent, so code that removes rows has to pick them out one by
        // one, as FillRequests does.
        rows = scroll.Content;
        empty = emptyView;
        return Kit.Layer("requestsPage", scroll).Hidden();
    }
}
