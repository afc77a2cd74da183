/*
 * Assembles the clan chat's whole object tree in code and wires its controllers together. Build
 * asks the private helpers for the pinned bar, filter menu, request bar and writing bar; each
 * returns what goes into the tree and gives its controller through an out parameter. Those
 * controllers travel in LandingFeedParts to LandingFeedController, and LandingChat wraps that for
 * the landing. Nothing here loads data or subscribes to events: the controllers do so in Inject
 * and OnCreate. The class keeps no state but its layout constants.
 */
using Vorlane.Clans.Controller.Chat.Emoji;
using Vorlane.Clans.Controller.Chat.Filters;
using Vorlane.Clans.Controller.Chat.Messages;
using Vorlane.Clans.Controller.Chat.Stickers;
using Vorlane.Clans.Controller.Views;
using Vorlane.Clans.Model.Chat;

namespace Vorlane.Clans.Controller.Chat;

/// <summary>
/// The clan chat: the clan's tag with the filter menu and the invite button, the timeline under its pinned bar, the bars of the game's
/// buttons and of requests, and the writing bar. Built hidden: the landing injects it before it first shows.
/// </summary>
public static class LandingFeedTemplate
{
    /// <summary>
    /// Used three times, and the three must agree: the top bar's height, the drop of the filter
    /// menu below the top edge, and the sticker panel's top inset.
    /// </summary>
    private const float TopBarHeight = 44;
    /// <summary>
    /// The writing bar's least height and the sticker panel's bottom inset. It matches the bar's
    /// resting content: a 44 high button with 6 of padding above and below makes 56.
    /// </summary>
    private const float InputHeight = 56;

    // The closed pinned bar shows up to two lines of its text.
    private const float ClosedLines = 36;

    public static LandingChat Build()
    {
        // One divider serves the scroll's content, the list and the feed controller, so it has to
        // exist before all three.
        var divider = ChatKit.NewMessagesDivider();
        var feedScroll = BottomScroll("feedScroll", out var content);
        content.Holding(divider);
        var list = feedScroll.Object.Add(new FeedList<ClanChatFeedItemType>(feedScroll, divider));
        var toBottom = Kit.IconButton("arrow_down").Named("scrollToBottomButton").At(Anchor.BottomRight, -Theme.Margin, Theme.SmallGap);
        var feedContainer = Kit.Layer("feedContainer", feedScroll.Object.Fill(), toBottom.Object);

        // The empty chat has a scroll view of its own, and LandingFeedController listens to its
        // Scrolled event with the handler OnScroll.
        var emptyScroll = Kit.Scroll(Kit.Layer("content", ClanKit.Empty("chat", "CHAT_EMPTY").DockMiddle()), Axis.Vertical).Named("emptyFeedScroll").Fill();
        WithPullLoader(emptyScroll);
        var emptyCap = Kit.Layer("emptyFeedCap", emptyScroll.Object).Hidden();
        var pull = feedScroll.Object.Add(new PullToRefresh { Scroll = feedScroll, Direction = 1 });

        var pinned = PinnedBar(out var pinnedBar);
        var stale = ChatKit.StaleSign();
        // The pinned bar slides over the timeline's top edge, and clipping keeps it from being
        // drawn across the top bar. The timeline alone grows downwards in the column, taking the
        // height that the bars leave.
        var timeline = Kit.Layer("timeline", feedContainer, emptyCap, stale, pinned).Clipped().GrowDown();

        var filter = FilterMenu(out var filterButton, out var filterMenu);
        // The tag and the name open the clan's own page, as its plate on the landing does.
        var clanButton = Kit.Row(
                ClanKit.TagChip(out var tag),
                Kit.Text(Theme.Strong).Named("clanTitle").Lines(1).Grow().As(out var clanTitle))
            .Named("clanButton").Spaced(4).Tall(Theme.TapTarget).Grow().Add(new Button { Feedback = Feedback.Tint });
        var topBar = Kit.Row(
                clanButton.Object,
                filterButton,
                Kit.IconButton("user_add").Named("inviteButton").As(out var invite))
            .Named("topBar").Spaced(4).Padded(Theme.SmallGap, 0).Tall(TopBarHeight);

        // The strip starts empty and hidden; its controller gets the provider of the actions only
        // in LandingFeedController.Inject.
        var strip = Kit.Row().Named("customActions").Spaced(Theme.SmallGap).Padded(Theme.SmallGap, 4).Hidden();
        var customActions = strip.Add(new FeedCustomActionButtonController(strip));
        var requests = RequestBar(out var requestControl);
        // Built before the writing bar, whose control takes it as a part, but placed in the root
        // rather than in the column, so it lies over the timeline instead of pushing it.
        var stickerPanel = StickerPanelTemplate.Build();
        var input = InputBar(stickerPanel, out var chating);

        var column = Kit.Column(topBar, timeline, strip, requests, input).Named("chat").Spaced(0).Fill();
        // On a chat 800 high the panel takes 800 - 44 - 56 = 700, leaving the top bar and a
        // resting writing bar uncovered.
        var stickers = stickerPanel.Object.Fill(new Insets(Top: TopBarHeight, Bottom: InputHeight));
        var root = Kit.Layer("clanChat", column, stickers, filter).Hidden();
        // On a screen proportionally wider than Theme.Screen the root's anchors become 0.12 and
        // 0.88, so the chat takes the middle 76% of its parent's width. Otherwise its anchors stay
        // as they are.
        root.Add(new FeedSizeFitter(Theme.Screen, 0.12f));
        // The controller must get the same container, scroll, list and divider that were placed in
        // the tree above, as it works on these instances. The three parts set by name are nullable
        // in LandingFeedParts, and the controller skips those that are null.
        var feed = root.Add(new LandingFeedController(feedContainer, feedScroll, list, divider, new LandingFeedParts(
            chating, emptyCap, emptyScroll, invite, tag, filterMenu, pinnedBar)
        { RequestControl = requestControl, ClanTitleText = clanTitle, ClanButton = clanButton })
        {
            PullToRefresh = pull,
            ScrollToBottomButton = toBottom,
            CustomActionButtonController = customActions,
            StaleSign = stale,
        });
        return root.Add(new LandingChat(feed));
    }

    /// <summary>A scroll view whose content sits on its bottom edge and grows upwards.</summary>
    private static ScrollView BottomScroll(string name, out SceneObject content)
    {
        content = new SceneObject("content");
        // Both anchors lie on the parent's bottom edge and the pivot is at the content's own
        // bottom, so added height goes upwards only: content 300 high reaches from 0 to 300 above
        // that edge.
        content.AnchorMin = Vector2.Zero;
        content.AnchorMax = new Vector2(1, 0);
        content.Pivot = new Vector2(0.5f, 0);
        // With the anchors stretched from side to side, a zero delta makes the content exactly as
        // wide as its parent.
        content.SizeDelta = Vector2.Zero;
        var scroll = Kit.Scroll(content, Axis.Vertical).Named(name);
        WithPullLoader(scroll);
        return scroll;
    }

    /// <summary>A ring under the newest entry that fills as the chat is pulled up, and turns while it reloads.</summary>
    private static void WithPullLoader(ScrollView scroll)
    {
        var ring = Kit.CircleLoader(28).At(Anchor.Bottom, 0, 10).As(out var circle);
        // The ring hangs on the scroll view's object and not on its content, so scrolling the
        // entries does not carry it along.
        scroll.Object.Holding(ring);
        scroll.Object.Add(new CirclePullToRefreshLoader(scroll, circle, circle.Object.Require<Image>()));
    }

    /// <summary>
    /// A label inside a clipped window, between the pin and the arrow. The window's height hint is
    /// shared with the rolldown, and the finished parts go to PinnedMessageBarController, which
    /// sets the text and slides the bar.
    /// </summary>
    private static SceneObject PinnedBar(out PinnedMessageBarController controller)
    {
        // The label may run to 40 lines while the window clips it; docking it to the top keeps the
        // beginning of the text in view. PinnedMessageBarController looks for EmojiText on this
        // label's object and writes plain text when there is none.
        var text = Kit.Text(Theme.Small).Named("pinnedText").Lines(40).DockTop().With(new EmojiText());
        var window = Kit.Layer("window", text).Clipped();
        var hint = window.GetOrAdd<LayoutHint>();
        (hint.PreferredHeight, hint.FlexibleWidth) = (ClosedLines, 1);
        var rolldown = window.Add(new SimpleContentRolldown(text, hint, null) { ClosedAtMost = ClosedLines });
        // Starts transparent; the controller fades it in when the text expands and out when it
        // closes.
        var arrow = Kit.IconButton("chevron_up").Named("rollUpButton").Sized(32).Fading(out var arrowFade, 0);
        var bar = Kit.Row(Kit.Icon("pin", 18, Theme.Gold), window, arrow)
            .Named("pinnedBar").Spaced(Theme.SmallGap).Padded(Theme.Gap, Theme.SmallGap).Hugging(width: false)
            .With(new Box(Theme.Card) { Shadow = Theme.CardShadow, BorderColor = Theme.Hairline, BorderWidth = 1 });
        // Stretched along the top edge with the pivot there too, so the bar grows downwards when
        // its text expands.
        bar.Object.AnchorMin = new Vector2(0, 1);
        bar.Object.AnchorMax = Vector2.One;
        bar.Object.Pivot = new Vector2(0.5f, 1);
        var menuButton = bar.Object.Add(new Button { Feedback = Feedback.Tint });
        // Untouchable, so that taps on this strip still reach the bar's own button.
        var shadow = Kit.Box(Theme.Gold.WithAlpha(0.5f)).Named("barShadow").Tall(2).DockBottom(2).Untouchable();
        bar.Object.Holding(shadow);
        var mark = bar.Object.Add(new EdgeAnchoredMark { AnchoredToTop = true });
        controller = bar.Object.Add(new PinnedMessageBarController(new PinnedBarParts(menuButton, arrow, shadow, rolldown, mark, text, arrowFade)));
        return bar;
    }

    /// <summary>
    /// The button goes into the top bar, while the menu is returned as a layer for the root, where
    /// its blocker can cover the whole chat and not just the bar.
    /// </summary>
    private static SceneObject FilterMenu(out SceneObject button, out FeedFilterController controller)
    {
        var dropdownButton = Kit.IconButton("filter").Named("filterButton").As(out var icon);
        var items = Kit.Column().Named("items").Spaced(0).Padded(0, 6);
        var container = items.Object.Named("filterMenu").Wide(236).Hugging(width: false).At(Anchor.TopRight, -Theme.SmallGap, -TopBarHeight)
            .With(new Box(Theme.Raised, Theme.CardRadius) { Shadow = Theme.CardShadow, BorderColor = Theme.Hairline, BorderWidth = 1 })
            .Fading(out var fade, 0);
        var blocker = Kit.Box(Theme.Scrim.WithAlpha(0.3f)).Named("blocker").Fill().Add(new Button { Feedback = Feedback.None });
        var menu = Kit.Layer("filters", blocker.Object, container);
        // FilterItem and the divider are passed as functions, so the dropdown can make rows when
        // it needs them. The arrow image is taken by position, as the second child of the filter
        // button: reordering the children that Kit.IconButton builds would break this lookup.
        var dropdown = menu.Add(new CustomDropdown(new CustomDropdownParts(
            dropdownButton.Object.Require<Button>(), blocker, FilterItem, items, menu, container, () => Kit.Divider(), icon.Object.Children[1].Get<Image>(), fade)));
        controller = menu.Add(new FeedFilterController(dropdown));
        button = dropdownButton;
        return menu;
    }

    /// <summary>
    /// Each row is built with both a check box and a radio mark, their filled states hidden, and
    /// CustomDropdownItem receives both kinds.
    /// </summary>
    private static CustomDropdownItem FilterItem()
    {
        var check = Kit.Icon("check", 16, Theme.Night);
        var box = Kit.Box(Theme.Well, 5).Named("box").Sized(22).Outlined(Theme.Hairline);
        var boxOn = Kit.Box(Theme.Rose, 5).Named("boxOn").Fill().Holding(check.Object.At(Anchor.Center)).Hidden();
        box.Object.Holding(boxOn);
        var radio = Kit.Box(Theme.Well, Box.Round).Named("radio").Sized(22).Outlined(Theme.Hairline);
        // A dot of 12 centred in a ring of 22 leaves 5 on each side.
        var radioOn = Kit.Box(Theme.Rose, Box.Round).Named("radioOn").Sized(12).At(Anchor.Center).Hidden();
        radio.Object.Holding(radioOn);
        var label = Kit.Text(Theme.Body).Named("option").Lines(2).Grow();
        var row = Kit.Row(box, radio, label).Named("filterOption").Spaced(Theme.Gap).Padded(Theme.Margin, 0).AtLeast(height: Theme.TapTarget)
            .Backed(Color.White.WithAlpha(0), 0);
        var button = row.Object.Add(new Button { Feedback = Feedback.Tint });
        return row.Object.Add(new CustomDropdownItem(label, button, radio, box, [boxOn, radioOn]));
    }

    /// <summary>
    /// Two layouts of the same controls fill one layer, and RequestController gets both. The height
    /// of 48 is a 40 high button with 4 of padding above and below.
    /// </summary>
    private static SceneObject RequestBar(out RequestController controller)
    {
        var full = Layout("requestBar", out var request, out var take, out var locked, out var timer, compact: false);
        var small = Layout("compactRequestBar", out var compactRequest, out var compactTake, out var compactLocked, out _, compact: true);
        var bar = Kit.Layer("requests", full, small).Tall(48);
        controller = bar.Add(new RequestController(new(full, request, take, locked, timer), new(small, compactRequest, compactTake, compactLocked)));
        return bar;

        static SceneObject Layout(string name, out Button request, out Button take, out SceneObject locked, out Label timer, bool compact)
        {
            // Only the request button starts visible. It and the take button both grow, so either
            // one fills the row when the other is hidden.
            request = Kit.Button(ButtonStyle.Quiet, compact ? "CHAT_REQUEST_SHORT" : "CHAT_REQUEST").Named("requestButton").Tall(40);
            take = Kit.Button(ButtonStyle.Main, compact ? "CHAT_TAKE_SHORT" : "CHAT_TAKE").Named("takeButton").Tall(40).Hidden();
            locked = Kit.Chip(Theme.Raised, Kit.Icon("clock", 14, Theme.Muted), Kit.Text(Theme.SmallStrong).Named("timer").Lines(1).As(out timer))
                .Named("requestLocked").Hidden();
            return Kit.Row(request.Object.Grow(), take.Object.Grow(), locked).Named(name).Spaced(Theme.SmallGap).Padded(Theme.SmallGap, 4).Fill();
        }
    }

    /// <summary>
    /// The bar has two faces in one row: the buttons at rest, and the input area, hidden at first.
    /// Both grow, so the one that is shown takes the width beside the send button.
    /// </summary>
    private static SceneObject InputBar(StickerPanelController stickerPanel, out ClanChatChatingControl control)
    {
        var prompt = Kit.Text(Theme.Entry with { Color = Theme.Muted }).Named("placeholder").Lines(1).Grow();
        // Looks like a text field but is a button; the real field is in the input area.
        var write = Kit.Row(prompt.Object).Named("writeMessageButton").Padded(Theme.Margin, 0).Tall(44).Grow()
            .With(new Box(Theme.Well, Box.Round) { BorderColor = Theme.Hairline, BorderWidth = 1 }).Add(new Button { Feedback = Feedback.Tint });
        var sticker = Kit.IconButton("sticker").Named("openStickerPanelButton");
        var buttons = Kit.Row(write.Object, sticker.Object).Named("buttonsContainer").Spaced(4).Grow();
        var field = Kit.Field("VLGC_WRITE_MESSAGE", lines: 4).Named("messageInputField");
        var inputArea = Kit.Row(field.Object.Grow()).Named("inputContainer").Grow().Hidden();
        var send = Kit.IconButton("send").Named("sendButton");
        // A tap on send leaves the focus in the field, so the player can go on writing.
        send.TakesFocus = false;
        // A minimum and not a fixed height, so the bar can grow with a message of several lines.
        var bar = Kit.Row(buttons, inputArea, send.Object).Named("inputBar").Spaced(4).Padded(Theme.SmallGap, 6).AtLeast(height: InputHeight)
            .Backed(Theme.Bar, 0);
        control = bar.Object.Add(new ClanChatChatingControl(new ChatingParts(buttons, inputArea, write, field) { OpenStickerPanelButton = sticker, StickerPanel = stickerPanel, SendButton = send }, prompt));
        return bar;
    }
}
