/*
 * Plays out a clan's life on the test server and then photographs and reads the chat that results.
 * The player acts through Core, wrapped in Act so that each answer is awaited; her clan mates act
 * through OtherReader, and the operator's side through Server.Operator. Pass moves the clock
 * between events. The language is set before Launch, and the events are all made before the chat
 * is opened, so the chat is read as history rather than as live news. Words supplies the texts of
 * each language.
 */
using System.Globalization;
using Vorlane.GameServer.Helpers;
using Vorlane.Clans.Controller.Chat.Messages;
using Vorlane.Clans.Model;
using Vorlane.Clans.Model.Chat;

namespace Vorlane.Clans.Tests;

/// <summary>Pictures of a busy clan chat in each language: every kind of entry that the chat draws, and a seeded clan's history.</summary>
public sealed class ChatGalleryTests : ClansStage
{
    // The clan's own badges stay off: their announcement would stand over the chat these tests read.
    public ChatGalleryTests() => ExtraSettings = """{ "clans": { "enabled": true, "modules": { "userBadgesModuleEnable": false, "clanBadgesModuleEnable": false } } }""";

    /// <summary>
    /// Each code has to be known to Language.Find and be a key of Words, since the tests that take
    /// it look up both.
    /// </summary>
    public static TheoryData<string> Languages => ["en", "ru", "fr"];

    [Theory]
    [MemberData(nameof(Languages))]
    public void A_busy_chat_with_every_kind_of_entry(string code)
    {
        // The first name is the player's and the other three are her clan mates', in the order
        // one, two, three.
        var words = Words[code];
        Translations.Language = Language.Find(code)!;
        Launch("""{ "init_crystals": 60 }""");
        RegisterAndOpenClans(words.Names[0]);
        var clan = FoundClan(words.Clan, isPublic: true).Id!;
        var (one, two, three) = (Other(words.Names[1]), Other(words.Names[2]), Other(words.Names[3]));
        foreach (var reader in (OtherReader[])[one, two, three])
        {
            reader.Join(clan);
            Pass(70);
        }

        // The promotion comes first because the demotion further down needs somebody to demote;
        // together they give the UserPromoted and UserDemoted entries.
        Act(done => Core.PromotePlayer(one.Id, done, Fail));
        Pass(300);
        one.Say(words.Lines[0]);
        Pass(40);
        one.Say(words.Lines[1]);
        Pass(400);
        Server.Operator.PostClanNotice(clan, words.Notice);
        Pass(400);
        two.Say(words.Lines[2]);
        Pass(30);
        Act(done => Core.SendMessage(new ChatMessage(words.Lines[3]), _ => done(), Fail));
        Pass(30);
        Act(done => Core.SendMessage(new ChatMessage(words.Lines[4]), _ => done(), Fail));
        Pass(400);
        two.SendBadge("player_total_messages", 1);
        // Granting points gives the SpendPerk card, and raising a perk afterwards the SpentPerk
        // one; both kinds are asked for at the end.
        Server.Operator.GrantPerkPoints(clan, 3);
        Pass(400);
        Act(done => Core.LevelUpPerk(1, done, Fail));
        Server.Operator.SetClanBadge(clan, "clan_members", 1);
        Pass(400);
        three.AskFor(1, 1, 6);
        Pass(400);
        Act(done => Core.DemotePlayer(one.Id, done, Fail));
        three.Say(words.Lines[5]);
        Pass(400);
        // One mate leaves and another is put out, for the UserLeft and UserKicked entries. Both
        // have said their lines by now, and only the remaining mate and the player speak after
        // this.
        two.Leave(clan);
        Act(done => Core.KickFromClan(three.Id, done, Fail));
        Pass(60);
        one.Say(words.Lines[6]);
        Pass(20);
        Act(done => Core.SendMessage(new ChatMessage(words.Lines[7]), _ => done(), Fail));

        var chat = OpenChat();
        Shot($"clans_chat_busy_{code}_1");
        // A row is counted only while it has a view, so the kinds are gathered at each stop of the
        // scroll and not in one reading.
        var kinds = new HashSet<ClanChatFeedItemType>();
        for (var picture = 2; picture <= 4; picture++)
        {
            // Taken before the scroll moves, this records the rows of the picture before: the
            // round for picture 2 collects what picture 1 showed.
            kinds.UnionWith(chat.List.BoundRows.Where(row => row.View is not null).Select(row => row.Item!.FeedType));
            // Pictures 2, 3 and 4 stand at 1/3, 2/3 and 1 of the scroll's height.
            chat.FeedScroll.NormalizedPosition = new Vector2(0, (picture - 1) / 3f);
            Run(1);
            Shot($"clans_chat_busy_{code}_{picture}");
        }

        // The loop collects before it scrolls, so the rows at the last stop are still missing and
        // are added here.
        kinds.UnionWith(chat.List.BoundRows.Where(row => row.View is not null).Select(row => row.Item!.FeedType));
        // The first set is the required one: other kinds may appear in the chat as well, but none
        // of these twelve may be absent.
        Assert.Superset(
            new HashSet<ClanChatFeedItemType>(
            [
                ClanChatFeedItemType.UserKicked, ClanChatFeedItemType.JoinConfirmed, ClanChatFeedItemType.ResourceRequest, ClanChatFeedItemType.UserPromoted,
                ClanChatFeedItemType.UserDemoted, ClanChatFeedItemType.Message, ClanChatFeedItemType.UserLeft, ClanChatFeedItemType.AdministrationMessage,
                ClanChatFeedItemType.SpendPerk, ClanChatFeedItemType.SpentPerk, ClanChatFeedItemType.PlayerBadge, ClanChatFeedItemType.ClanBadge,
            ]),
            kinds);
    }

    [Theory]
    [InlineData("en", "11/14 10:13 PM")]
    [InlineData("ru", "14.11 22:13")]
    [InlineData("fr", "14/11 22:13")]
    public void A_messages_day_and_time_are_written_as_its_language_writes_them(string code, string written)
    {
        // On a German device, whose own way would be "14.11. 22:13": the game's language decides, and the device's culture nothing.
        var (culture, defaultCulture) = (CultureInfo.CurrentCulture, CultureInfo.DefaultThreadCurrentCulture);
        // The culture outlives the test, so both settings are put back even when the assertion
        // fails; otherwise later tests could run under German habits.
        try
        {
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
            Translations.Language = Language.Find(code)!;
            Launch();
            Assert.Equal(written, ValidateHelper.ToMessageDate(new DateTime(2023, 11, 14, 22, 13, 20)));
        }
        finally
        {
            (CultureInfo.CurrentCulture, CultureInfo.DefaultThreadCurrentCulture) = (culture, defaultCulture);
        }
    }

    /// <summary>The writing bar's prompt, closed or open, and a badge's news in the winner's own bubble, which has no name above it.</summary>
    [Theory]
    [InlineData("en", "Write a message…", "You earned a new badge", "earned a new badge")]
    [InlineData("ru", "Написать сообщение…", "Вы получили новый значок", "получает новый значок")]
    [InlineData("fr", "Écrire un message…", "Vous avez obtenu un nouveau badge", "obtient un nouveau badge")]
    public void The_prompt_reads_alike_open_or_closed_and_a_badge_of_ones_own_has_a_subject(string code, string prompt, string own, string others)
    {
        Translations.Language = Language.Find(code)!;
        Launch("""{ "init_crystals": 60 }""");
        RegisterAndOpenClans("Anna");
        var clan = FoundClan("Lantern Keepers", isPublic: true).Id!;
        var mate = Other("Boris");
        mate.Join(clan);
        Pass(70);
        mate.SendBadge("player_total_messages", 1);
        Pass(60);
        // The same badge at the same level as the mate's, so the two entries differ only in whose
        // news it is.
        Act(done => Core.SendBadge("player_total_messages", 1, done, Fail));

        var chat = OpenChat();
        var badges = chat.ShowedMessages.OfType<PlayerGotBadgeMessage>().ToList();
        // False sorts before true, so the mate's entry comes first here wherever the chat places
        // it.
        Assert.Equal([(false, others), (true, own)], badges.Select(view => (view.IsPlayerMessage, view.MessageText!.Text)).Order());
        // A translation missing from this language would leave such a line behind, even if the
        // entry still showed some text.
        Assert.DoesNotContain(Lines, line => line.StartsWith("No text has the key", StringComparison.Ordinal));
        Shot($"clans_chat_badges_{code}");

        var field = chat.ChatingControl!.Parts.MessageInputField;
        // While the bar is closed the prompt is looked for among the texts on screen; once it is
        // open, the field's placeholder must read the same.
        Assert.Contains(prompt, Texts);
        Tap("writeMessageButton");
        Run(1);
        Assert.True(field.IsFocused);
        Assert.Equal(prompt, field.Placeholder.Text);
    }

    /// <summary>The perk-points card's words follow its number: the clan is given 1, then 2 and 2 more, and each card reads its own count.</summary>
    [Theory]
    [InlineData("en", "point to spend on the clan’s upgrades", "points to spend on the clan’s upgrades", "points to spend on the clan’s upgrades")]
    [InlineData("ru", "очко на улучшения клана", "очка на улучшения клана", "очков на улучшения клана")]
    [InlineData("fr", "point à dépenser en améliorations du\u00a0clan", "points à dépenser en améliorations du\u00a0clan", "points à dépenser en améliorations du\u00a0clan")]
    public void The_perk_points_card_reads_its_number_in_the_numbers_form(string code, string one, string three, string five)
    {
        Translations.Language = Language.Find(code)!;
        Launch("""{ "init_crystals": 60 }""");
        RegisterAndOpenClans(Words[code].Names[0]);
        var clan = FoundClan(Words[code].Clan, isPublic: true).Id!;
        // Nothing is spent in between, so the cards read the running totals 1, 1 + 2 = 3 and 3 + 2
        // = 5. These need the three Russian forms: очко, очка, очков.
        foreach (var points in (long[])[1, 2, 2])
        {
            Server.Operator.GrantPerkPoints(clan, points);
            Pass(60);
        }

        var chat = OpenChat();
        // Sorted by the number's text, so the order of the cards in the chat does not matter.
        var cards = chat.ShowedMessages.OfType<SpendPerkMessage>().Select(card => (card.PointsCountText.Text, card.PointsLineText!.Text)).Order();
        Assert.Equal([("1", one), ("3", three), ("5", five)], cards);
        Shot($"clans_chat_perk_points_{code}");
    }

    /// <summary>Names as long as a nickname may be, and as wide as its letters come, in each kind of card that names two readers.</summary>
    [Fact]
    public void The_staff_cards_name_two_readers_of_the_longest_names_in_full()
    {
        // The player's name is all W and the mate's all Ш, so the two can be told apart when the
        // cards are counted below.
        var longest = new string('W', PlayerValidationHelper.MaxNicknameLength);
        Launch("""{ "init_crystals": 60 }""");
        RegisterAndOpenClans(longest);
        var clan = FoundClan("Wide Names", isPublic: true).Id!;
        var mate = Other(string.Concat(Enumerable.Repeat("Ш", PlayerValidationHelper.MaxNicknameLength)));
        mate.Join(clan);
        Pass(70);
        Act(done => Core.PromotePlayer(mate.Id, done, Fail));
        Pass(60);
        Act(done => Core.DemotePlayer(mate.Id, done, Fail));
        Pass(60);
        Act(done => Core.KickFromClan(mate.Id, done, Fail));

        OpenChat();
        Shot("clans_chat_staff_long_names");
        // Promotion, demotion and kick make one card each, and each names the player as moderator,
        // hence 3. The comparison is with the whole name, so a shortened one would not count.
        Assert.Equal(3, ScreenSurvey.Take().Count(seen => seen.Object.Parent?.Name == "moderator" && seen.Text == longest));
        Assert.Empty(Overflowing);
    }

    /// <summary>
    /// The history here is the one the operator seeds, not one the test plays out, so the player
    /// joins a ready clan and scrolls back until a card of leading readers comes into view.
    /// </summary>
    [Theory]
    [MemberData(nameof(Languages))]
    public void A_seeded_clans_history_with_its_leading_readers(string code)
    {
        // Seeded before the game starts, so the clans are there to be listed and joined.
        Server.Operator.SeedWorld();
        Translations.Language = Language.Find(code)!;
        Launch();
        RegisterAndOpenClans(Words[code].Names[0]);
        // The language code serves as the country for Russian and French; English has no country
        // of that code and takes "us".
        var country = code == "en" ? "us" : code;
        // Only a public clan with a free place will do, since the player joins it directly. First
        // throws if the seeded world holds none for this country.
        var clan = Server.Operator.ListClans().First(entry => entry.Country == country && entry.IsPublic && entry.Members < entry.Capacity);
        Act(done => Core.JoinClan(new Clan(clan.Id), done, Fail));
        var chat = OpenChat();
        Shot($"clans_chat_seeded_{code}");

        // The chat names its clan beside its tag.
        Assert.Contains(State.Clan!.Title!, Texts);

        // The wheel acts where the pointer is, so the pointer is first placed over the feed.
        Input.PointerMove(ToScreen(new(180, 300)));
        // Each round turns the wheel once and then looks for a leaders' card beyond 900 in world
        // height. It also stops when the chat has no more pages, so a card that never gets that
        // far does not hold it for the full 60 seconds.
        RunUntil(() =>
        {
            Input.Wheel(new Vector2(0, 3));
            return chat.ShowedMessages.OfType<NewLeaderMessage>().Any(view => view.Object.WorldRect.Y > 900) || chat.PagesEnded;
        }, atMostSeconds: 60);
        Run(0.5);
        // Any movement left over from the wheel would carry the feed on after it is placed by hand
        // below.
        chat.FeedScroll.StopMovement();
        var leaders = chat.ShowedMessages.OfType<NewLeaderMessage>().First().Object;
        // Moves the content by the card's distance from the viewport's own zero height: a card
        // whose centre lies at 120 there shifts the content by -120 and ends at 0.
        chat.FeedScroll.Content.AnchoredPosition -= new Vector2(0, chat.FeedScroll.Viewport.ToLocal(leaders.WorldRect.Center).Y);
        Run(1);
        Shot($"clans_chat_leaders_{code}");
        Assert.NotEmpty(chat.ShowedMessages.OfType<NewLeaderMessage>());
    }

    /// <summary>Readers who write in Hebrew and Arabic, under names in their letters, and the player's own line that mixes them with her language.</summary>
    [Theory]
    [InlineData("en", "The word for hello is שלום in Hebrew and مرحبا in Arabic")]
    [InlineData("ru", "Привет на иврите — שלום, а по-арабски — مرحبا")]
    [InlineData("fr", "Bonjour se dit שלום en hébreu et مرحبا en arabe")]
    public void Hebrew_and_arabic_in_bubbles_and_names_draw_every_letter_and_read_from_the_right(string code, string mixed)
    {
        Translations.Language = Language.Find(code)!;
        Launch("""{ "init_crystals": 60 }""");
        RegisterAndOpenClans(Words[code].Names[0]);
        var clan = FoundClan(Words[code].Clan, isPublic: true).Id!;
        var (hebrew, arabic) = (Other("נועה"), Other("ليلى"));
        foreach (var reader in (OtherReader[])[hebrew, arabic])
        {
            reader.Join(clan);
            Pass(70);
        }

        hebrew.Say("מישהו סיים את מכתבי המגדלור?");
        Pass(40);
        arabic.Say("أنهيت القصة أمس، والنهاية جميلة");
        Pass(40);
        Act(done => Core.SendMessage(new ChatMessage(mixed), _ => done(), Fail));

        OpenChat();
        Shot($"clans_chat_scripts_{code}");
        // Texts on screen whose object carries no Label come back as null, and OfType drops them.
        var shown = ScreenSurvey.Take().Select(seen => seen.Object.Get<Label>()).OfType<Label>().ToList();
        Assert.Superset(new HashSet<string>(["נועה", "ليلى"]), shown.Select(label => label.PlainText).ToHashSet());
        // This word stands only in the player's mixed line, not in the mate's Arabic message, so
        // it proves that her bubble is on screen.
        Assert.Contains(shown, label => label.PlainText.Contains("مرحبا", StringComparison.Ordinal));
        // The texts themselves are collected, not just counted, so a failure names the labels with
        // letters that the font lacks.
        Assert.Empty(shown.Where(label => label.LacksGlyphs).Select(label => label.PlainText));
    }

    /// <summary>
    /// Names and Lines are read by position, so each language needs four names and eight lines.
    /// </summary>
    private sealed record ChatWords(string Clan, string[] Names, string Notice, string[] Lines);

    /// <summary>
    /// The lines are spoken in a fixed pattern, which a translation has to keep: 0, 1 and 6 belong
    /// to the first mate, 2 to the second, 5 to the third, and 3, 4 and 7 to the player.
    /// </summary>
    private static readonly Dictionary<string, ChatWords> Words = new()
    {
        ["en"] = new("Lantern Keepers", ["Anna", "Bea", "Cem", "Dora"], "The reading room stays open all weekend. Mind the quiet hours after ten.",
        [
            "Has anyone finished The Lighthouse Letters?", "I stopped at the storm, I could not breathe", "No spoilers please, I am two chapters behind",
            "I finished it last night by the fire", "The ending made me cry, in the good way", "Could someone spare a few tickets?",
            "Welcome back, everyone!", "Same time on Sunday?",
        ]),
        ["ru"] = new("Хранители фонаря", ["Анна", "Вера", "Глеб", "Дина"], "Читальный зал открыт все выходные. После десяти — тихие часы.",
        [
            "Кто-нибудь дочитал «Письма с маяка»?", "Я остановилась на шторме, дух захватывает", "Только без спойлеров, я отстаю на две главы",
            "Я дочитала вчера вечером у камина", "От финала я расплакалась, но по-хорошему", "Поделитесь кто-нибудь билетами?",
            "С возвращением всех!", "В воскресенье в то же время?",
        ]),
        ["fr"] = new("Gardiens de la lanterne", ["Anna", "Béa", "Cyril", "Dora"], "La salle de lecture reste ouverte tout le week-end. Silence après vingt-deux heures.",
        [
            "Quelqu’un a fini Les Lettres du phare ?", "Je me suis arrêtée à la tempête, j’en avais le souffle coupé", "Pas de révélations, j’ai deux chapitres de retard",
            "Je l’ai fini hier soir au coin du feu", "La fin m’a fait pleurer, mais en bien", "Quelqu’un aurait quelques tickets à partager ?",
            "Bon retour à tous !", "Même heure dimanche ?",
        ]),
    };

    /// <summary>
    /// Given to Core as the failure callback, so a refusal stops the test with the server's code
    /// and message instead of leaving Act waiting for an answer.
    /// </summary>
    private static void Fail(long code, string? message) => throw new InvalidOperationException($"{code} {message}");

    /// <summary>
    /// Starts the operation and runs the game until its success callback sets the flag. Steps
    /// written one after another therefore reach the server in that order, which the order of the
    /// chat's entries rests on.
    /// </summary>
    private static void Act(Action<Block> operation)
    {
        var done = false;
        operation(() => done = true);
        RunUntil(() => done);
    }

    // The game is put away meanwhile, so that its clock keeps up with the server's, which checks the time that it signs.
    private void Pass(long seconds) => Minimise(seconds);
}
