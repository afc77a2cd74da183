using Vorlane.Clans.Controller.Chat;
using Vorlane.Clans.Controller.Chat.Messages;
using Vorlane.Clans.Controller.Panels;

namespace Vorlane.Clans.Tests;

/// <summary>The clan chat on the landing, with the device's player and a second reader in one clan on the real server.</summary>
public sealed class ClanChatTests : ClansStage
{
    [Fact]
    public void A_first_text_lands_at_the_bottom_as_the_players_own_and_a_quick_run_shares_one_header()
    {
        Launch("""{ "init_crystals": 60 }""");
        RegisterAndOpenClans("Anna");
        FoundClan("Lantern Keepers", isPublic: true);
        var chat = OpenChat();
        Assert.True(chat.Parts.EmptyFeedCap.IsActiveInScene);
        Shot("clans_chat_empty");

        Tap("writeMessageButton");
        Type("hello");
        Press(Key.Enter);
        Run(2);
        var hello = Assert.Single(chat.ShowedMessages.OfType<TextMessage>());
        Assert.Equal(("hello", true), (hello.FeedItem!.Info.Message, hello.IsPlayerMessage));
        Assert.True(hello.PlayerMessageMark?.IsActiveInScene ?? hello.Side is not null);
        Assert.False(chat.ChatingControl!.IsWriting);

        foreach (var text in (string[])["the lamp is lit", "who has the map?", "see you at dusk"])
        {
            Tap("writeMessageButton");
            Type(text);
            Press(Key.Enter);
            Run(1);
        }

        var run = chat.ShowedMessages.OfType<TextMessage>().ToList();
        Assert.Equal(4, run.Count);
        Assert.Equal([false, false, false, true], run.Select(view => view.IsGroupHead));
        Shot("clans_chat_own_run");

        Server.TakeRequests("/");
        Tap("writeMessageButton");
        Type("   ");
        Press(Key.Enter);
        Run(1);
        Assert.Empty(Server.TakeRequests("/clans/clan-user/send-message"));

        // The blank draft stayed, and the words go after it.
        Tap("writeMessageButton");
        Type("a thought for later");
        Tap(chat.Parts.ClanTagText.Object);
        Run(0.5);
        Assert.False(chat.ChatingControl.IsWriting);
        Assert.Contains("   a thought for later", Texts);
        Assert.Empty(Server.TakeRequests("/clans/clan-user/send-message"));
    }

    [Fact]
    public void A_pull_marks_what_came_since_and_scrolling_up_pages_back_to_the_first_entry_without_a_jump()
    {
        Launch("""{ "init_crystals": 60 }""");
        RegisterAndOpenClans("Anna");
        var clan = FoundClan("Lantern Keepers", isPublic: true).Id!;
        var (bea, cem) = (Other("Béa"), Other("Cem"));
        bea.Join(clan);
        cem.Join(clan);
        for (var line = 1; line <= 43; line++)
        {
            (line % 2 == 0 ? bea : cem).Say($"line {line}");
            Server.Clock.Advance(TimeSpan.FromSeconds(400));
        }

        var chat = OpenChat();
        Assert.Equal(20, chat.List.Rows.Count);
        bea.Say("are you there?");
        bea.Say("the tide is turning");
        Drag(new(180, 450), new(180, 250));
        Run(2);
        Assert.Equal(["the tide is turning", "are you there?", null, "line 43"], chat.List.Rows.Take(4).Select(row => Message(row)));
        Shot("clans_chat_divider");

        // Each page older goes on top, and what the player sees stays where it is while it arrives.
        Input.PointerMove(ToScreen(new(180, 300)));
        for (var pages = 0; !chat.PagesEnded && pages < 5; pages++)
        {
            RunUntil(() =>
            {
                Input.Wheel(new Vector2(0, 2));
                return chat.FeedScroll.NormalizedPosition.Y > 0.8f || chat.OnPageLoading;
            });
            Run(0.5);
            if (!chat.OnPageLoading)
            {
                chat.FeedScroll.NormalizedPosition = new Vector2(0, 1);
                Frame();
            }

            Assert.True(chat.OnPageLoading);
            var row = chat.List.BoundRows.Last(row => row.View is not null);
            var (y, rows) = (row.View!.Object.WorldRect.Y, chat.List.Rows.Count);
            RunUntil(() => !chat.OnPageLoading);
            Run(0.5);
            Assert.True(chat.PagesEnded || chat.List.Rows.Count > rows);
            Assert.Equal(y, row.View!.Object.WorldRect.Y, 0.5f);
        }

        Assert.True(chat.PagesEnded);
        var ids = chat.List.Rows.Where(row => !row.IsDivider).Select(row => row.Item!.Id).ToList();
        Assert.Equal(47, ids.Count);
        Assert.Equal(ids.Count, ids.Distinct().Count());
        Assert.Equal(ids.OrderDescending(), ids);
        Server.TakeRequests("/");
        Input.Wheel(new Vector2(0, 3));
        Run(1);
        Assert.Empty(Server.TakeRequests("/clans/clan/get-timeline"));
    }

    private static string? Message(FeedRow<Model.Chat.ClanChatFeedItemType> row) => (row.Item as Model.Chat.ClanChatFeedItem)?.Info.Message;

    /// <summary>Shows the landing's chat as the landing does after checking the player's state, and answers it.</summary>
    private static LandingFeedController OpenChat()
    {
        Revalidate();
        Scenes.Find<LandingClanPanel>()!.ShowClanActualState();
        Run(2);
        return Scenes.Find<LandingChat>()!.Controller;
    }
}
