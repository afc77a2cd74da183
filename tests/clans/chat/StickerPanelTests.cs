/*
 * Plays the clan chat's sticker panel through taps and key presses: one test buys, is refused,
 * posts and reloads stickers, the other peels the layers off with the back key. Both start a game,
 * found a clan, open the chat and wait for the sticker catalogue before they touch the panel. Buy
 * relies on Buttons to find a sticker and on ScrollTo to bring it under the finger, and ScrollTo
 * drags with points that Layout converts. Balances carry over from one purchase to the next, so
 * the steps of the first test cannot be reordered.
 */
using Vorlane.Look;
using Vorlane.Clans.Controller.Chat.Filters;
using Vorlane.Clans.Controller.Chat.Messages;
using Vorlane.Clans.Controller.Chat.Stickers;
using Vorlane.Clans.Controller.Panels;
using Vorlane.Clans.Model.Stickers;
using Vorlane.GameCore;
using Vorlane.GameCore.Features.Localization;

namespace Vorlane.Clans.Tests;

/// <summary>The sticker panel of the clan chat, played with taps against the real server.</summary>
public sealed class StickerPanelTests : ChatStage
{
    private static StickersStorage Stickers => State.Stickers!;

    /// <summary>
    /// Searched for in the scene at each use, so it needs an open chat; a missing panel shows up as
    /// a null reference in the test.
    /// </summary>
    private static StickerPanelController Panel => Scenes.Find<StickerPanelController>()!;

    [Fact]
    public void A_bought_sticker_costs_its_price_once_moves_to_the_front_in_colour_and_a_tap_posts_it_while_a_dear_one_takes_nothing()
    {
        Launch("""{ "init_crystals": 70 }""");
        RegisterAndOpenClans("Anna");
        FoundClan("Lantern Keepers", isPublic: true);
        var chat = OpenChat();
        RunUntil(() => Stickers.StickersDictionary is not null, 30);
        // Founding the clan took 50 of the 70 crystals, which leaves 20 for the stickers.
        Assert.Equal(20d, Crystals);

        // Words left in the field outlast the sticker posted meanwhile.
        Tap("writeMessageButton");
        Type("keep this");
        Press(Key.Escape);
        Run(0.5);
        Tap("openStickerPanelButton");
        Run(1);
        Assert.True(Panel.PanelIsOpen);
        Assert.All(Buttons(), button => Assert.True(button.StickerImage.IsGrey));
        Shot("clans_stickers_panel");

        Buy("owl_hello", inOffer: () => Shot("clans_stickers_offer"));
        // owl_hello costs 5, so 20 becomes 15; a second charge for the same purchase would show
        // here as 10.
        Assert.Equal(15d, Crystals);
        Assert.Contains(Text("CHAT_STICKER_BUY"), Texts);
        var bought = Buttons().First();
        Assert.Equal(("owl_hello", false, false), (bought.StickerId, bought.StickerImage.IsGrey, bought.StickerAddGraphics.Active));

        Buy("owl_party");
        // The refusal must leave the 15 untouched; its message may take longer than the wait
        // inside Buy, hence the separate wait for it below.
        Assert.Equal(15d, Crystals);
        RunUntil(() => Texts.Contains(Text("CHAT_STICKER_BUY_ERROR")));
        Assert.False(Stickers.CheckStickerOwned("owl_party"));

        // Held from before the tap, so that the check afterwards reads the same panel and needs no
        // new search of the scene.
        var panel = Panel;
        ScrollTo(bought);
        Tap(bought);
        Run(2);
        Assert.False(panel.PanelIsOpen);
        Assert.Equal("keep this", chat.ChatingControl!.Parts.MessageInputField.Text);
        Assert.Contains("keep this", Texts);
        var posted = Assert.Single(chat.ShowedMessages.OfType<StickerMessage>());
        // The message must show the very picture object the storage holds, not an equal copy.
        Assert.Same(Stickers.GetStickerData("owl_hello")!.Picture, posted.StickerImage.Picture);
        Assert.Equal(1, Stickers.GetOwnedSticker("owl_hello")!.UsageCount);
        Shot("clans_chat_sticker");

        // A sticker at a price of 0 is offered as free, and taking it costs nothing.
        Tap("openStickerPanelButton");
        Run(1);
        // The cast opens the live catalogue to writing. Only the price is replaced; id, picture
        // and type are taken over, so the sticker still counts as the same one.
        var listed = (OrderedDictionary<string, StickerData>)Stickers.StickersDictionary!;
        var gift = listed["owl_wise"];
        listed["owl_wise"] = new StickerData(gift.Id, 0, gift.Picture, gift.StickerType);
        Buy("owl_wise", inOffer: () =>
        {
            Assert.Contains("free", Texts);
            Assert.DoesNotContain("0", Texts);
            Shot("clans_stickers_free");

            // Without the icon the words stand a space apart, as the phrase would.
            var seen = ScreenSurvey.Take();
            var (words, free) = (seen.Single(sight => sight.Text == Text("CHAT_STICKER_BUY_BUTTON")).Area, seen.Single(sight => sight.Text == "free").Area);
            // The survey measures on the screen and Width in layout units, so their ratio for the
            // same words gives the scale. If the words take 100 units and 300 on the screen, the
            // scale is 3 and a gap of 12 on the screen is 4 units.
            var scale = words.Width / Width(Text("CHAT_STICKER_BUY_BUTTON"));
            // The width of a space is what the whole phrase takes beyond its two parts; measured
            // this way it follows the font. The check below allows one layout unit either way.
            var space = Width(Text("CHAT_STICKER_BUY_BUTTON") + " free") - Width(Text("CHAT_STICKER_BUY_BUTTON")) - Width("free");
            Assert.InRange((free.X - words.Max.X) / scale, space - 1, space + 1);
        });
        Assert.True(Stickers.CheckStickerOwned("owl_wise"));
        Assert.Equal(15d, Crystals);

        // The packs go and come back, with new pictures: every button shows a live one.
        if (!Panel.PanelIsOpen)
        {
            Tap("openStickerPanelButton");
            Run(1);
        }

        var stickers = Stickers;
        // Taken before the unloading, because afterwards the storage has to answer with a
        // different picture and the old one could no longer be reached through it.
        var before = stickers.GetStickerData("fox_tea")!.Picture!;
        stickers.UnloadCachedStickers();
        stickers.LoadStickersFromCache();
        RunUntil(() => stickers.GetStickerData("fox_tea")!.Picture is { IsDestroyed: false } after && after != before, 30);
        Assert.True(before.IsDestroyed);
        // A button without a picture counts as showing a dead one, so it fails as well.
        Assert.All(Buttons(), button => Assert.False(button.StickerImage.Picture?.IsDestroyed ?? true));
    }

    [Fact]
    public void Escape_closes_what_lies_on_top_one_layer_a_press_and_only_then_the_clans()
    {
        Launch("""{ "init_crystals": 70 }""");
        RegisterAndOpenClans("Anna");
        FoundClan("Lantern Keepers", isPublic: true);
        OpenChat();
        RunUntil(() => Stickers.StickersDictionary is not null, 30);
        var landing = Scenes.Find<LandingClanPanel>()!;

        var filters = Scenes.Find<CustomDropdown>()!;
        Tap("filterButton");
        Run(1);
        Assert.True(filters.IsOpen);
        Back();
        Assert.Equal((false, false), (filters.IsOpen, landing.IsDestroyed));

        Tap("openStickerPanelButton");
        Run(1);
        var (stickers, offer) = (Panel, Panel.Views.StickersBuyController);
        // An owned sticker would be posted by the tap; only one not yet owned brings up the offer,
        // the third layer this test needs.
        var locked = Buttons().First(button => !button.StickerIsOwned);
        ScrollTo(locked);
        Tap(locked);
        Run(1);
        Assert.True(offer.PanelIsOpen);

        Back();
        Assert.Equal((false, true, false), (offer.PanelIsOpen, stickers.PanelIsOpen, landing.IsDestroyed));
        Back();
        Assert.Equal((false, false), (stickers.PanelIsOpen, landing.IsDestroyed));
        Back();
        Assert.True(landing.IsDestroyed);
    }

    private static List<StickerButton> Buttons() => [.. Panel.Views.StickersController.StickerButtons!];

    /// <summary>Drags the strip until the sticker is in sight, taps it, and buys it from the panel that offers it.</summary>
    private static void Buy(string id, Action? inOffer = null)
    {
        var button = Buttons().Single(sticker => sticker.StickerId == id);
        ScrollTo(button);
        Tap(button);
        Run(1);
        // Checked before paying, so a tap that landed on a neighbouring sticker fails here and not
        // as a puzzling balance later.
        Assert.Equal(id, Panel.Views.StickersBuyController.StickerId);
        // Runs while the offer is still up, the one moment at which a caller can look at its texts
        // or take its picture.
        inOffer?.Invoke();
        Tap("buyButton");
        Run(1.5);
    }

    /// <summary>Clear of the strip's ends, where the mark that scrolls to new stickers lies.</summary>
    private static void ScrollTo(StickerButton button)
    {
        var viewport = Panel.Views.Scroll.Viewport;
        // Both edges must lie inside the viewport, the right one at least 160 short of its end.
        bool InSight() => button.Object.WorldRect.Min.X > viewport.WorldRect.Min.X && button.Object.WorldRect.Max.X < viewport.WorldRect.Max.X - 160;
        // The limit of 40 drags keeps a sticker that cannot be reached from hanging the test.
        for (var drags = 0; drags < 40 && !InSight(); drags++)
        {
            // A sticker too far right pulls the strip left, otherwise the strip goes right. The
            // step is in screen units: 600 becomes a drag of 200 once Layout has divided it by 3.
            var step = button.Object.WorldRect.Max.X > viewport.WorldRect.Max.X - 160 ? -600 : 600;
            var from = viewport.WorldRect.Center;
            Drag(Layout(from), Layout(from + new Vector2(step, 0)), rest: true);
            Run(0.5);
        }
    }

    /// <summary>
    /// Divides by 3 and turns the vertical axis over. On a screen 1800 high, the point (300, 1500)
    /// becomes (100, 100).
    /// </summary>
    private static Vector2 Layout(Vector2 screen) => new(screen.X / 3, (VirtualScreen.Size.Y - screen.Y) / 3);

    private static string Text(string key) => VLGC.Features.Localization().Get(key);

    /// <summary>What a text takes on the offer's button, in layout units.</summary>
    private static float Width(string text)
    {
        // A fresh label in the style of the paid button, so the measure does not depend on what
        // the offer shows at the moment.
        var label = Kit.ButtonLabel(ButtonStyle.Paid);
        label.Text = text;
        return Engine.Layout.Measure(label.Object, Axis.Horizontal).Preferred;
    }
}
