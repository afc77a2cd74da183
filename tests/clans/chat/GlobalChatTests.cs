/*
 * Drives the model of the shared world and region chat through the game's own calls and compares
 * what it then holds with what the server answers. Each test launches and registers Anna first,
 * since the chat model is read from the signed-in state. Sent and Page run one operation through
 * Result, insist on code 0 and hand back the answer, while Outcome gives the bare code where a
 * refusal or a plain 0 is the point. Server time moves by Restart or by the server's clock, so the
 * pace is tested without waiting.
 */
using Vorlane.Clans.Model.Chat;
using Vorlane.Clans.Model.GlobalChat;
using Vorlane.GameCore.Json;
using Vorlane.Clans.Model;
using Vorlane.Clans.Model.Timeline.Global;
using Vorlane.Clans.Model.Timeline.Clans;

namespace Vorlane.Clans.Tests;

/// <summary>The world and region chat's model against the real server: the pace of posting, the pages, and what is saved.</summary>
public sealed class GlobalChatTests : ChatStage
{
    // The server's code for a post that comes before the interval is over.
    private const long TooSoon = 14;

    /// <summary>
    /// Looked up anew at each use, so assertions after Restart read the model the state holds then,
    /// not one kept from before.
    /// </summary>
    private static GlobalChat Chat => State.WorldChat!;

    [Fact]
    public void A_post_sets_the_next_moment_and_the_counts_which_survive_a_restart_and_the_server_holds_the_pace_too()
    {
        Launch();
        Register("Anna");
        Chat.SetIntroduced();
        // The second call must not add to the first: the count still stands at 20 and no next
        // moment is set.
        Chat.SetIntroduced();
        Assert.Equal((true, 20L, 0L), (Chat.Introduced, Chat.MessagesCount, Chat.NextMessageTime));

        // Empties the request log, so the check below sees just what the post without a region
        // caused: code -1 and nothing sent to the clans' addresses.
        Server.TakeRequests("/");
        Assert.Equal(-1, Outcome((done, fail) => Core.SendGlobalChatMessage("", new ChatMessage("hello"), _ => done(), fail)));
        Assert.Empty(Server.TakeRequests("/clans/"));

        Assert.True(Sent((done, fail) => Core.SendGlobalChatMessage("fr", new ChatMessage("Bonjour à toutes !"), done, fail)));
        // Read once the answer is in, because the next moment is counted from it: posted + 30,
        // with 30 seconds left.
        var posted = Core.ActualTime;
        Assert.Equal((posted + 30, 30L, 1), (Chat.NextMessageTime, Chat.TimeTillNextMessage, Chat.TextMessagesSentCount));
        // Sent with the whole interval still to run, so it is refused, and a refused post must
        // leave the count at 1.
        Assert.Equal(TooSoon, Outcome((done, fail) => Core.SendGlobalChatMessage("fr", new ChatMessage("encore"), _ => done(), fail)));
        Assert.Equal(1, Chat.TextMessagesSentCount);

        // Away for exactly the interval: the saved moment is unchanged, but the time left has
        // fallen to zero or less, so the next post passes.
        Restart(away: 30);
        Assert.Equal((true, 20L, posted + 30, 1, 0), (Chat.Introduced, Chat.MessagesCount, Chat.NextMessageTime, Chat.TextMessagesSentCount, Chat.ClanMessagesSentCount));
        Assert.True(Chat.TimeTillNextMessage <= 0);
        Assert.True(Sent((done, fail) => Core.SendGlobalChatMessage("fr", new ChatMessage("me revoilà"), done, fail)));
    }

    [Fact]
    public void The_world_reads_every_country_a_region_its_own_and_an_advertisement_says_when_its_clan_is_gone()
    {
        Launch("""{ "init_crystals": 60 }""");
        Register("Anna");
        var clan = FoundClan("Lantern Readers", isPublic: true);
        var ben = OtherReader.Register(Server, "Ben", country: "gb");
        ben.Post("gb", "Morning from London");
        Assert.True(Sent((done, fail) => Core.SendGlobalChatMessage("fr", new ChatMessage("Bonsoir"), done, fail)));
        // Anna has just posted, so the 30 seconds must pass before her advertisement goes out.
        Server.Clock.Advance(TimeSpan.FromSeconds(30));
        Assert.True(Sent((done, fail) => Core.SendClan("fr", "Come and read with us", done, fail)));

        var world = Page((done, fail) => Core.GetGlobalTimeline(1, done, fail));
        // The newest entry comes first: the advertisement, then Bonsoir, then Ben's post from
        // another country.
        Assert.Equal([GlobalChatFeedItemType.ClanMessage, GlobalChatFeedItemType.GlobalMessage, GlobalChatFeedItemType.GlobalMessage],
            world.Select(item => item.FeedType));
        var advert = world[0];
        Assert.Equal(("Lantern Readers", clan.Id, 1, false), (advert.FeedInfo.ClanTitle, advert.FeedInfo.ClanId.ToString(System.Globalization.CultureInfo.InvariantCulture), advert.FeedInfo.ClanAmountUsers, advert.ClanDeleted));
        // The icon travels as JSON text inside the entry, so it has to be parsed by itself.
        Assert.Equal(0, JsonData.Parse(advert.FeedInfo.ClanIcon)["t"].AsInt);
        Assert.Equal((true, false, "Morning from London"), (world[1].UserInClan, world[2].UserInClan, world[2].FeedInfo.Message));
        Assert.Equal(world.Max(item => item.Id), State.LastFeedItemId);

        var region = Page((done, fail) => Core.GetRegionTimeline(1, "fr", done, fail));
        Assert.Equal(["Come and read with us", "Bonsoir"], region.Select(item => item.FeedInfo.Message));

        // The advertisement outlives its clan: the page read afterwards still has it first, now
        // marked, and the count of advertisements sent stays 1.
        Assert.Equal(0, Outcome((done, fail) => Core.DeleteClan(done, fail)));
        Assert.True(Page((done, fail) => Core.GetGlobalTimeline(1, done, fail))[0].ClanDeleted);
        Assert.Equal(1, Chat.ClanMessagesSentCount);
    }

    private static bool Sent(Action<Block<NetworkSuccessAnswer>, FailBlock> operation)
    {
        var (answer, code, message) = Result(operation);
        Assert.True(code == 0, $"{code} {message}");
        return answer!.IsSuccess;
    }

    private static List<GlobalChatFeedItem> Page(Action<Block<GlobalChatFeed>, FailBlock> operation)
    {
        var (feed, code, message) = Result(operation);
        Assert.True(code == 0, $"{code} {message}");
        return [.. feed!.FeedItems.Cast<GlobalChatFeedItem>()];
    }
}
