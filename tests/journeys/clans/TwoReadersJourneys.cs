namespace Vorlane.Journeys;

/// <summary>
/// Two games on one server, each in a process of its own, as two readers meet in the clans: Anna plays in English and Béa in
/// French. Every clans screen that they pass through is photographed, and must hold its texts.
/// </summary>
public sealed class TwoReadersJourneys
{
    private readonly List<string> overflowing = [];

    [Fact]
    public async Task Anna_founds_a_clan_Bea_joins_and_answers_her_Anna_pins_it_sends_a_sticker_makes_her_moderator_and_at_last_removes_her()
    {
        using var server = await SeparateServer.Start();
        server.OpenClansToNewcomers(crystals: 200);
        using var anna = await Game.StartFresh(Setup.Ferry with { Server = server });
        using var bea = await Game.StartFresh(Setup.Ferry with { Server = server, Language = "fr", Country = "FR" });

        await anna.ReachMenu();
        var crystals = await anna.Crystals();
        await anna.OpenClans("Anna").Then(Photo("landing_newcomer")).Then("createClanButton").Then(Photo("editor_founding"));
        var price = await anna.FoundingPrice();

        // Founding a clan is worth a badge, which the clan's chat announces.
        await anna.FoundClan("Lantern Readers").ThenSee("earned a new badge").Then(game => game.Write("Welcome aboard"))
            .Then(Photo("chat_founder"));
        Assert.Equal(1, Assert.Single(server.Operator.ListClans()).Members);

        await bea.ReachMenu().Then(game => game.OpenClans("Béa")).Then(game => game.FindClan("Lantern", "Lantern Readers"))
            .Then(Photo("card_open_clan_fr"));
        await bea.Tap("joinButton").Then(game => game.InClanChat()).Then(game => game.SeeInChat("Welcome aboard"));
        await bea.ActOnEntry("Welcome aboard").Then(Photo("menu_message_fr")).Then("Répondre").ThenType("merci !").Then("sendButton");
        await bea.SeeInChat("Anna, merci !").Then(Photo("chat_answer_fr"));

        await bea.OpenMyClan().Then(Photo("clan_as_member_fr"));
        Assert.False(await bea.CanTap("editButton"));
        Assert.Equal(2, server.Operator.ListClans().Single().Members);

        await anna.PullChat().Then(game => game.SeeInChat("Anna, merci !")).ThenSee("A new member of the clan").Then(Photo("chat_new_member"));
        await anna.ActOnEntry("Anna, merci !", "Pin").ThenSee("pinnedText").Then(Photo("chat_pinned"));
        Assert.Equal("Anna, merci !", await anna.TextOf("pinnedText"));

        // A sticker bought for crystals, and sent.
        var sticker = await anna.FirstPaidSticker();
        var stickerPrice = await anna.StickerPrice();
        await anna.Shot("two_readers_sticker_offer");
        await anna.Tap("buyButton").ThenWait(1).Then(game => game.ScrollSideways(-100, 270, sticker.Centre.Y)).ThenWait(1).Then(Photo("stickers_owned"));
        // Owned, it leads the strip.
        var owned = (await anna.Look()).Where(node => node.Tappable && node.Is("stickerButton")).MinBy(node => node.Rect[0])!;
        await anna.Tap(owned).ThenSee("stickerMessage/line/body/sticker")
            .Then(Photo("chat_sticker"));

        await anna.OpenMyClan().Then(Photo("clan_members"));
        Assert.Equal(["Anna", "Béa"], await anna.Members());
        await anna.Tap("Béa").Then(Photo("menu_member")).Then("Make moderator").ThenWait(1).Then(game => game.Back());

        // The back key closes a page, and only the page; the promotion comes in by itself, with the badge that it earns.
        await bea.Back().ThenWait(3).Then("Pas maintenant").Then(game => game.PullChat()).ThenSee("pinnedText").ThenSee("stickerMessage/line/body/sticker").Then(Photo("chat_pinned_fr"));
        await bea.Tap("stickerMessage/line/body/sticker").ThenSee("contextMenu/menu/profileItem").Then(game => game.Back())
            .ThenSeeNo("contextMenu/menu/profileItem").Then(game => game.InClanChat());
        await bea.OpenMyClan().ThenSee("editButton").Then(Photo("clan_as_moderator_fr")).Then(game => game.Back());

        // A draft outlasts Escape, which only leaves the field, and the clans closing; Enter sends it.
        await bea.Tap("writeMessageButton").ThenType("à ce soir").ThenPress("escape").ThenSee("à ce soir").ThenPress("escape")
            .Then(game => game.ReachMenu());
        // Coming back, the draft waits in its field.
        await bea.Tap("clansTab").Then(game => game.InClanChat()).ThenSee("à ce soir").Then(Photo("chat_draft_fr")).Then("writeMessageButton")
            .ThenPress("enter").Then(game => game.SeeInChat("à ce soir"));

        await anna.ReopenClans().Then(game => game.ActOnEntry("à ce soir")).Then(Photo("menu_message_staff")).Then("Remove from clan")
            .Then(Photo("question_remove")).Then("okButton").ThenWait(1);
        Assert.Equal(1, server.Operator.ListClans().Single().Members);
        await bea.ReopenClans().ThenSee("kickedPanel/clanName").Then(Photo("landing_removed_fr"));
        Assert.Equal("Anna", await bea.TextOf("kickerName"));

        // In the world chat Enter sends too, with the send button beside the field, and the other reader finds the post.
        await anna.Tap("globalChatTab").Then("agreeButton").Then("writeMessageButton").ThenType("Who reads tonight?").ThenSee("submitButton")
            .Then(Photo("world_typing")).ThenPress("enter").ThenSee("Who reads tonight?");
        await bea.Tap("globalChatTab").Then("agreeButton").ThenSee("Who reads tonight?").Then(Photo("world_chat_fr"));
        // The field stays open after a post: the first back closes it, the second the world chat.
        await anna.Back().Then(game => game.Back());

        // The founding and the sticker were paid once, whatever the clans did after.
        await anna.Tap("landing/content/ground/safeArea/header/closeButton").Then(game => game.ReachMenu());
        Assert.Equal(crystals - price - stickerPrice, await anna.Crystals());
        Assert.Empty(overflowing);
    }

    [Fact]
    public async Task Bea_applies_to_a_closed_clan_Anna_accepts_her_and_later_disbands_it()
    {
        using var server = await SeparateServer.Start();
        server.OpenClansToNewcomers(crystals: 200);
        using var anna = await Game.StartFresh(Setup.Ferry with { Server = server });
        using var bea = await Game.StartFresh(Setup.Ferry with { Server = server, Language = "fr", Country = "FR" });

        await anna.ReachMenu().Then(game => game.OpenClans("Anna")).Then("createClanButton").Then(game => game.FoundClan("Quiet Shelf", onRequest: true));
        await bea.ReachMenu().Then(game => game.OpenClans("Béa")).Then(game => game.FindClan("Quiet", "Quiet Shelf")).Then(Photo("card_closed_clan_fr"));
        await bea.Tap("joinButton").ThenSee("cancelClanRequestButton").ThenWait(1).Then(Photo("landing_application_fr"));

        await anna.ReopenClans().ThenSee("clanTab/picture/counter/mark/counter").Then(Photo("landing_with_application"));
        await anna.OpenMyClan().Then("requestsButton").ThenSee("applicantName").Then(Photo("clan_requests"));
        await anna.Tap("acceptButton").ThenWait(3).Then(Photo("clan_request_accepted"));
        await anna.Back().Then(game => game.OpenMyClan());
        Assert.Equal(["Anna", "Béa"], await anna.Members());

        // An applicant learns the answer by pulling the landing down, once it has come in and she has read it.
        await bea.Wait(3).Then(game => game.Drag((270, 300), (270, 800))).Then(game => game.InClanChat()).Then(Photo("chat_accepted_fr"));

        await anna.Tap("editButton").Then(Photo("editor_administrator")).Then(game => game.ScrollTo("disbandButton")).Then("disbandButton")
            .Then(Photo("question_disband")).Then("okButton").ThenSee("disbandedPanel/clanName").Then(Photo("landing_disbanded"));
        Assert.True(Assert.Single(server.Operator.ListClans()).Deleted);
        await bea.ReopenClans().ThenSee("disbandedPanel/clanName").Then(Photo("landing_disbanded_fr"));
        Assert.Equal("Anna", await bea.TextOf("kickerName"));
        Assert.Empty(overflowing);
    }

    [Fact]
    public async Task Bea_watches_her_acceptance_Annas_words_a_pin_and_her_promotion_arrive_and_Anna_finds_the_answer_counted_on_the_clans_tab()
    {
        using var server = await SeparateServer.Start();
        server.OpenClansToNewcomers(crystals: 200);
        using var anna = await Game.StartFresh(Setup.Ferry with { Server = server });
        using var bea = await Game.StartFresh(Setup.Ferry with { Server = server, Language = "fr", Country = "FR" });

        await anna.ReachMenu().Then(game => game.OpenClans("Anna")).Then("createClanButton").Then(game => game.FoundClan("Quiet Shelf", onRequest: true));
        await bea.ReachMenu().Then(game => game.OpenClans("Béa")).Then(game => game.FindClan("Quiet", "Quiet Shelf"));
        await bea.Tap("joinButton").ThenSee("cancelClanRequestButton").Then(Photo("live_waiting_fr"));

        // Béa only watches: each thing Anna does reaches her screen within a few seconds, without a tap or a pull.
        await anna.ReopenClans().Then(game => game.OpenMyClan()).Then("requestsButton").ThenSee("applicantName").Then("acceptButton").ThenWait(1);
        await bea.Wait(3);
        Assert.True(await bea.Shows("writeMessageButton"), "Béa was not let into the chat.");
        await bea.Shot("two_readers_live_accepted_fr");

        await anna.Back().Then(game => game.InClanChat()).Then(game => game.Write("Bienvenue, Béa !"));
        await bea.Wait(3);
        Assert.Contains(await bea.Look(), node => node.Text == "Bienvenue, Béa !" && node.Path.Contains("/feedScroll/"));
        await bea.Shot("two_readers_live_message_fr");

        await anna.Tap(await anna.InChat("Bienvenue, Béa !")).Then("Pin").ThenSee("pinnedText");
        await bea.Wait(3);
        Assert.Equal("Bienvenue, Béa !", await bea.TextOf("pinnedText"));
        await bea.Shot("two_readers_live_pinned_fr");

        await anna.OpenMyClan().Then("Béa").Then("Make moderator").ThenWait(1).Then(game => game.Back());
        // A moderator earns a badge, whose dialog comes over the chat as the promotion arrives.
        await bea.Wait(3);
        Assert.True(await bea.Shows("Devenir modérateur d’un clan"), "Béa did not learn of her promotion.");
        await bea.Shot("two_readers_live_promoted_badge_fr");
        await bea.Tap("Pas maintenant").ThenWait(1);
        Assert.True(await bea.Shows("Nomination au rang de modérateur"), "Béa's chat did not show her promotion at its bottom.");
        await Photo("live_promoted_fr")(bea);
        await anna.Wait(1).Then(Photo("live_promoted"));

        // What Béa writes while Anna waits on the menu is counted on the way into the clans by itself, and the count clears once she
        // has read it.
        await anna.Tap("landing/content/ground/safeArea/header/closeButton").Then(game => game.ReachMenu());
        Assert.False(await anna.Shows("clansTab/count/countText"));
        await bea.Write("À demain !");
        await anna.Wait(3);
        Assert.True(await anna.Shows("clansTab/count/countText"), "Anna's menu did not count Béa's message.");
        Assert.Equal("1", await anna.TextOf("clansTab/count/countText"));
        await anna.Shot("two_readers_live_menu_count");
        await bea.Write("Bonne nuit");
        await anna.Wait(3);
        Assert.Equal("2", (await anna.Look()).Single(node => node.Is("clansTab/count/countText")).Text);
        await anna.OpenClans().Then(game => game.SeeInChat("À demain !"));
        await anna.Tap("landing/content/ground/safeArea/header/closeButton").Then(game => game.ReachMenu());
        Assert.False(await anna.Shows("clansTab/count/countText"));
        Assert.Empty(overflowing);
    }

    [Fact]
    public async Task Annas_draft_outlasts_her_sticker_her_clan_card_reaches_Bea_with_and_without_words_and_each_divider_stays_where_its_reader_came()
    {
        using var server = await SeparateServer.Start();
        server.OpenClansToNewcomers(crystals: 200);
        using var anna = await Game.StartFresh(Setup.Ferry with { Server = server });
        using var bea = await Game.StartFresh(Setup.Ferry with { Server = server, Language = "fr", Country = "FR" });

        await anna.ReachMenu().Then(game => game.OpenClans("Anna")).Then("createClanButton").Then(game => game.FoundClan("Lantern Readers"))
            .ThenSee("earned a new badge");
        await bea.ReachMenu().Then(game => game.OpenClans("Béa")).Then(game => game.FindClan("Lantern", "Lantern Readers"));
        await bea.Tap("joinButton").Then(game => game.InClanChat());

        // Words left in the field outlast a sticker sent meanwhile.
        await anna.ReopenClans().Then(game => game.InClanChat()).Then("writeMessageButton").ThenType("keep this").ThenPress("escape").ThenSee("keep this");
        var sticker = await anna.FirstPaidSticker();
        await anna.Tap("buyButton").ThenWait(1).Then(game => game.ScrollSideways(-100, 270, sticker.Centre.Y)).ThenWait(1);
        var owned = (await anna.Look()).Where(node => node.Tappable && node.Is("stickerButton")).MinBy(node => node.Rect[0])!;
        await anna.Tap(owned).ThenSee("stickerMessage/line/body/sticker").ThenSee("keep this").Then(Photo("chat_draft_after_sticker"));
        await anna.Tap("writeMessageButton").Then("sendButton").Then(game => game.SeeInChat("keep this"));
        await bea.SeeInChat("keep this");

        // Each reader finds a divider above what came while she was away, and it stays there as more arrives below.
        await anna.Tap("landing/content/ground/safeArea/header/closeButton").Then(game => game.ReachMenu());
        await Say(bea, "Anna, tu es là ?");
        await anna.OpenClans().Then(game => game.SeeInChat("Anna, tu es là ?")).ThenSee("New messages");
        await Say(bea, "On lit ce soir ?");
        await anna.SeeInChat("On lit ce soir ?");
        Assert.True(await DividerAbove(anna, "Anna, tu es là ?"), "Anna's divider left what was new when she came.");
        await Photo("divider_stays")(anna);

        await bea.Tap("landing/content/ground/safeArea/header/closeButton").Then(game => game.ReachMenu());
        await Say(anna, "Yes, at nine");
        await bea.OpenClans().Then(game => game.SeeInChat("Yes, at nine")).ThenSee("Nouveaux messages");
        await Say(anna, "Bring the map");
        await bea.SeeInChat("Bring the map");
        Assert.True(await DividerAbove(bea, "Yes, at nine"), "Béa's divider left what was new when she came.");
        await Photo("divider_stays_fr")(bea);

        // The clan's card goes to the world chat with an empty field, and again, once the wait is over, with words, which show above it.
        await anna.Tap("globalChatTab").Then("agreeButton").Then("clanSendToggle").Then("submitButton").ThenSee("clanCard/column/title");
        await bea.Tap("globalChatTab").Then("agreeButton").ThenSee("clanCard/column/title").Then(Photo("world_card_fr"));
        await anna.Wait(31).Then("writeMessageButton").ThenType("We read on Sundays").Then("clanSendToggle").Then("submitButton")
            .ThenSee("We read on Sundays").Then(Photo("world_card_with_words"));
        await bea.Wait(3).ThenSee("We read on Sundays").Then(Photo("world_card_with_words_fr"));
        Assert.Equal(2, (await bea.Look()).Count(node => node.Is("clanCard/column/title") && node.Text == "Lantern Readers"));
        Assert.Empty(overflowing);

        // The field may be closed or open, as Enter and the send button leave it.
        static async Task Say(Game game, string text)
        {
            if (!(await game.Look()).Any(node => node.Editable))
                await game.Tap("writeMessageButton");
            await game.Type(text).Then("sendButton").Then(again => again.SeeInChat(text));
        }

        // Above the first text that was new, and so above all that came after it.
        static async Task<bool> DividerAbove(Game game, string first)
        {
            var nodes = await game.Look();
            var divider = nodes.First(node => node.Path.Contains("/newMessagesDivider/", StringComparison.Ordinal));
            return divider.Rect[1] + divider.Rect[3] <= nodes.First(node => node.Text == first && node.Path.Contains("/feedScroll/")).Rect[1];
        }
    }

    private Func<Game, Task<Game>> Photo(string screen) => async game =>
    {
        var name = $"two_readers_{screen}";
        overflowing.AddRange((await game.Look()).Where(node => node.Overflows).Select(node => $"{name}: {node}"));
        return await game.Shot(name);
    };
}
