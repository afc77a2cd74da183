/*
 * Assembles the object tree of the world chat's panel and hands its pieces to the controllers that
 * run them. Build works from the outside in: the hint feeds the country button, the country button
 * feeds the feed, and the feed creates the writing control that the input bar takes last. Pieces
 * pass between these steps as out parameters and in a ChatingBar, and no state stays in the class.
 * The controllers get only their views here; the player's data reaches them when GlobalChatPanel
 * injects them.
 */
using Vorlane.Clans.Controller.Chat.Emoji;
using Vorlane.Clans.Controller.Chat.Messages;
using Vorlane.Clans.Controller.Context;
using Vorlane.Clans.Controller.Fragments.ClanTop;
using Vorlane.Clans.Controller.Panels;
using Vorlane.Clans.Controller.Views;
using Vorlane.Clans.Model.GlobalChat;
using Vorlane.GameCore.Features.Screens.Fragments;
using Vorlane.GameCore.Features.Screens.Panels;

namespace Vorlane.Clans.Controller.Chat.Global;

/// <summary>
/// The world chat: its title and the switch to the player's country above, the posts, newest lowest, and the writing bar below, with
/// the card of the player's clan over it while he chooses to advertise it.
/// </summary>
public static class GlobalChatPanelTemplate
{
    /// <summary>
    /// Shared by the header's height, the body's top inset and the hint's offset, so that the three
    /// move together.
    /// </summary>
    private const float HeaderHeight = 64;
    /// <summary>
    /// Shared by the bar's least height, the body's bottom inset and the keyboard offset area.
    /// </summary>
    private const float InputHeight = 60;
    /// <summary>
    /// Half the disc of 40, which leaves 10 around the flag on each side.
    /// </summary>
    private const float Flag = 20;

    public static GlobalChatPanel Build()
    {
        var hint = Hint(out var hintController);
        var country = CountryButton(hintController, out var countryController);
        var header = Kit.Row(
                Kit.IconButton("chevron_down").Named("closeButton").As(out var close),
                Kit.Column(
                    Kit.Term("CLANS_LANDING_TITLE", Theme.Overline).Lines(1),
                    Kit.Text(Theme.Heading).Named("title").Lines(1).As(out var title)).Spaced(0).Grow(),
                country,
                Kit.IconButton("chevron_down").Named("closeChatButton").Hidden().As(out var closeKeyboard))
            .Named("header").Spaced(Theme.SmallGap).Padded(Theme.Margin - 4, 10).DockTop(HeaderHeight);
        header.Object.Holding(Kit.Divider().Floating().DockBottom(1));

        var feed = Feed(countryController, out var chating, out var clanPreview);
        var loader = LandingOverlaysTemplate.Loader();
        var error = LandingOverlaysTemplate.Error();

        var input = InputBar(chating);
        // An empty object that is only measured: the panel subtracts its height from what the
        // keyboard covers, because the bar already fills that strip. With content 800 high and a
        // ratio of 0.4, the chat rises by 320 - 60 = 260.
        var keyboardOffset = new SceneObject("keyboardOffset").DockBottom(InputHeight);
        // The clan preview belongs to the body and not to the bar, so docking it to the bottom
        // puts it over the posts, right above the bar's least height.
        var body = Kit.Layer("body", feed.Object, clanPreview, loader, error).Fill(new Insets(Top: HeaderHeight, Bottom: InputHeight));
        var context = ContextTemplate.Build();
        var stack = FragmentStackTemplate.Build();
        // Empty in portrait; a landscape game shows its picture here, covering the ground at the picture's own ratio.
        var landscapeBackground = Kit.Picture(fit: ImageFit.Stretch).Named("landscapeBackground").At(Anchor.Center)
            .With(new AspectFit(AspectMode.CoverParent));
        // The ground is what the panel moves for the keyboard, and with it go the picture, header,
        // posts and bar. The fragment stack and the context menu are its siblings, so they stay in
        // place.
        var panel = Kit.Layer("globalChat",
            Kit.Layer("background").Fading(out var background),
            Kit.Layer("content",
                Kit.Ground(landscapeBackground.Object, Kit.Layer("safeArea", body, input, header, hint, keyboardOffset).InSafeArea()).As(out var ground),
                stack,
                context).Fading(out var group).As(out var content));

        // The header's close button and the error plate's both close the panel, through the list
        // given here. The second chevron goes only to the HeaderController, which in portrait is
        // told to switch the close button whenever the keyboard lifts the chat.
        return panel.Add(new GlobalChatPanel(
            new PanelParts(background, group, content) { FragmentsController = stack },
            new GlobalChatPanelParts(ground, keyboardOffset, chating.Control, context, loader, error, [close, error.CloseButton], feed, countryController,
                panel.Add(new HeaderController(close, closeKeyboard)))
            {
                // Built without a text: the panel writes it on start and again at each change of
                // the country toggle.
                TitleText = title,
                BackgroundImage = landscapeBackground,
            }));
    }

    /// <summary>The player's flag, ringed while his country's chat is shown. The chat opens on the world.</summary>
    private static SceneObject CountryButton(HintController hint, out CountryButtonController controller)
    {
        var ring = Kit.Box(Color.Clear, Box.Round).Named("outline").Fill().Outlined(Theme.Rose, 2).Set(box => box.CatchesTaps = false);
        var flag = ClanRowKit.Flag(Flag).At(Anchor.Center);
        var disc = Kit.Box(Theme.Well, Box.Round).Named("disc").Sized(40).At(Anchor.Center).Holding(flag, ring).Set(box => box.CatchesTaps = false)
            .Fading(out var fade);
        // The toggle sits on this holder, whose size is the tap target and not the visible disc.
        // The disc and ring let taps through, or they would keep them from the toggle.
        var holder = new SceneObject("countryButton", disc).Sized(Theme.TapTarget);
        var toggle = holder.Add(new Toggle { Feedback = Feedback.Lift });
        controller = holder.Add(new CountryButtonController(toggle, ring.Object, flag, fade, hint));
        return holder;
    }

    private static SceneObject Hint(out HintController controller)
    {
        var text = Kit.Text(Theme.SmallStrong).Named("hintText").Lines(2).Aligned(Anchor.Right);
        // The offset is -64 + 2 = -62, which puts the hint 2 above the header's lower edge. It
        // starts hidden and fully faded, and lets taps through to what lies under it.
        var chip = Kit.Row(Kit.Icon("info", 14, Theme.Ice), text).Named("hint").Spaced(6).Padded(12, 8).Hugging()
            .With(new Box(Theme.Raised, Box.Round) { BorderColor = Theme.Hairline, BorderWidth = 1, Shadow = Theme.CardShadow, CatchesTaps = false })
            .At(Anchor.TopRight, -Theme.Margin, -HeaderHeight + 2).Fading(out var fade, 0).Hidden();
        controller = chip.Add(new HintController(text, fade, chip) { InverseHint = false });
        return chip;
    }

    private static GlobalChatFeedController Feed(CountryButtonController country, out ChatingBar chating, out SceneObject clanPreview)
    {
        var divider = ChatKit.NewMessagesDivider();
        // Anchored to the bottom edge across the full width with its pivot at the bottom, so added
        // height extends upwards and the newest post keeps its place at the lower end.
        var content = new SceneObject("content") { AnchorMin = Vector2.Zero, AnchorMax = new Vector2(1, 0), Pivot = new Vector2(0.5f, 0), SizeDelta = Vector2.Zero };
        content.Holding(divider);
        var feedScroll = Kit.Scroll(content, Axis.Vertical).Named("feedScroll");
        WithPullLoader(feedScroll);
        // The list and the feed controller must get the same divider that was put into the content
        // above; another instance would not be the one on screen.
        var list = feedScroll.Object.Add(new FeedList<GlobalChatFeedItemType>(feedScroll, divider));
        var toBottom = Kit.IconButton("arrow_down").Named("scrollToBottomButton").At(Anchor.BottomRight, -Theme.Margin, Theme.SmallGap).Hidden();
        var feedContainer = Kit.Layer("feedContainer", feedScroll.Object.Fill(), toBottom.Object);
        var pull = feedScroll.Object.Add(new PullToRefresh { Scroll = feedScroll, Direction = 1 });

        // The empty chat has a scroll and a pull ring of its own, since the posts' scroll lies in
        // a separate container.
        var emptyScroll = Kit.Scroll(Kit.Layer("content", ClanKit.Empty("globe", "GLOBAL_CHAT_EMPTY").DockMiddle()), Axis.Vertical)
            .Named("emptyFeedScroll").Fill();
        WithPullLoader(emptyScroll);
        var emptyCap = Kit.Layer("emptyFeedCap", emptyScroll.Object).Hidden();

        chating = ChatingControl(out clanPreview);
        var stale = ChatKit.StaleSign();
        var root = Kit.Layer("feed", feedContainer, emptyCap, stale).Clipped().Hidden();
        return root.Add(new GlobalChatFeedController(feedContainer, feedScroll, list, divider,
            new GlobalChatFeedParts(chating.Control, country, emptyCap, emptyScroll))
        {
            PullToRefresh = pull,
            ScrollToBottomButton = toBottom,
            StaleSign = stale,
        });
    }

    /// <summary>A ring under the newest post that fills as the chat is pulled up, and turns while it reloads.</summary>
    private static void WithPullLoader(ScrollView scroll)
    {
        var ring = Kit.CircleLoader(28).At(Anchor.Bottom, 0, 10).As(out var circle);
        // Held by the scroll's own object and not by its content, so the ring does not travel with
        // the posts.
        scroll.Object.Holding(ring);
        scroll.Object.Add(new CirclePullToRefreshLoader(scroll, circle, circle.Object.Require<Image>()));
    }

    /// <summary>The writing bar's pieces, made before the bar so that the feed can own the control.</summary>
    /// <summary>The toggle and the send button stand beside both the row and the field, so that they stay while the player types.</summary>
    private sealed record ChatingBar(GlobalChatChatingControl Control, SceneObject Buttons, SceneObject InputArea, SceneObject ClanToggle, SceneObject[] Send);

    private static ChatingBar ChatingControl(out SceneObject clanPreview)
    {
        var clanOn = Kit.Box(Theme.Gold, Box.Round).Named("enabledButton").Fill().Holding(Kit.Icon("clan", 20, Theme.Night).At(Anchor.Center))
            .Set(box => box.CatchesTaps = false);
        var clanOff = Kit.Box(Theme.Raised, Box.Round).Named("disabledButton").Fill().Outlined(Theme.Hairline).Holding(Kit.Icon("clan", 20, Theme.Muted).At(Anchor.Center))
            .Set(box => box.CatchesTaps = false);
        // Both faces fill the same holder and are passed to the control along with the toggle.
        // They ignore taps so that the toggle on the holder receives them.
        var clanToggleHolder = new SceneObject("clanSendToggle", clanOff.Object, clanOn.Object).Sized(40);
        var clanToggle = clanToggleHolder.Add(new Toggle { Feedback = Feedback.Lift });

        var placeholder = Kit.Text(Theme.Entry with { Color = Theme.Muted }).Named("placeholder").Lines(1).Grow();
        var preview = Kit.Text(Theme.Entry).Named("preview").Lines(3).Grow();
        var emoji = preview.Object.Add(new EmojiText());
        var write = Kit.Row(placeholder.Object, preview.Object).Named("writeMessageButton").Padded(Theme.Margin, 8).AtLeast(height: 44).Grow()
            .With(new Box(Theme.Well, Box.Round) { BorderColor = Theme.Hairline, BorderWidth = 1 });
        // Makes the whole row the button that opens the field, so a tap on the placeholder or the
        // preview counts as well.
        var writeButton = write.Object.Add(new Button { Feedback = Feedback.Tint });

        var submit = Kit.IconButton("send").Named("submitButton");
        // Keeps the focus in the field when send is tapped. ChatingControl closes the field when
        // editing ends in any way but a submit, so losing the focus here would fold the bar away
        // under the player's finger.
        submit.TakesFocus = false;
        var timer = Kit.Chip(Theme.Raised, Kit.Icon("clock", 14, Theme.Gold), Kit.Text(Theme.SmallStrong).Named("timerText").Lines(1).Tinted(Theme.Gold).As(out var timerText))
            .Named("timerButton").Tall(36).Hidden();
        var timerButton = timer.Object.Add(new Button { Feedback = Feedback.None });
        // The left inset equals LeftPaddingWithButtons set on the control below; keep the two the
        // same.
        var buttons = Kit.Row(write.Object).Named("buttonsContainer").Padded(new Insets(Left: 4)).Grow();

        var field = Kit.Field("GLOBAL_CHAT_WRITE", lines: 4).Named("messageInputField");
        // Starts hidden because the row of buttons is shown first. ChatingControl always switches
        // the two in opposite directions, and both grow, so whichever is active fills the same
        // space.
        var inputArea = Kit.Row(field.Object.Grow()).Named("inputContainer").Grow().Hidden();

        var clanCell = ClanCellTemplate.ClanCell();
        // The cell is only a preview here, so its button is switched off. The cell must carry a
        // Button, or this line throws.
        clanCell.Object.Get<Button>()!.Interactable = false;
        // Catches taps so that they do not reach the posts behind the card. It starts hidden.
        clanPreview = Kit.Column(Kit.Term("GLOBAL_CHAT_SEND_CLAN", Theme.Overline with { Color = Theme.Gold }).Lines(1), clanCell.Object)
            .Named("clanSendContainer").Spaced(6).Padded(Theme.Margin, Theme.SmallGap).Hugging(width: false)
            .With(new Box(Theme.Night.WithAlpha(0.92f)) { CatchesTaps = true }).DockBottom().Hidden();

        // Constructed here but not yet attached to an object; InputBar does that once the bar
        // exists.
        var control = new GlobalChatChatingControl(new ChatingParts(buttons, inputArea, writeButton, field), new GlobalChatingParts(
            placeholder, emoji, submit, timerButton, timerText, clanToggle, clanOn.Object, clanOff.Object, buttons, clanCell.ViewController, clanPreview))
        {
            LeftPaddingWithButtons = 4,
            LeftPaddingWithoutButtons = 0,
        };
        return new ChatingBar(control, buttons, inputArea, clanToggleHolder, [submit.Object, timer.Object]);
    }

    private static SceneObject InputBar(ChatingBar chating)
    {
        // The height is a minimum: a field of several lines can make the bar taller, and being
        // docked to the bottom it then grows up over the body, whose inset stays at 60.
        var bar = Kit.Row([chating.ClanToggle, chating.Buttons, chating.InputArea, .. chating.Send]).Named("inputBar").Spaced(4).Padded(Theme.SmallGap, 8).AtLeast(height: InputHeight)
            .Backed(Theme.Bar, 0).DockBottom();
        bar.Object.Holding(Kit.Divider().Floating().DockTop(1));
        // This must be the instance the feed and the panel already hold, since they talk to the
        // bar through it.
        bar.Object.Add(chating.Control);
        return bar;
    }
}
