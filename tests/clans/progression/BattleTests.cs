/*
 * Drives a clan battle from its schedule to its rewards, using the test server's operator, peers
 * and clock, and replaces single server answers through StandIn where a failure is needed. Most
 * reward tests begin with FightAndComeBackAfter, which leaves the device relaunched after a
 * finished battle. Revalidate fetches the clan news, Settle lets pending requests finish, and
 * TakeSent returns the recorded requests and clears them, so a later check sees only new ones. The
 * last test works on the model alone.
 */
using Vorlane.Clans.Model.Events;
using Vorlane.GameCore.Json;

namespace Vorlane.Clans.Tests;

/// <summary>The clan battle: when it is worth showing, how it is kept in step with the server, and its two rewards, each paid once.</summary>
public sealed class BattleTests : ProgressionStage
{
    private static BattleEvent Battle => State.ClanEvents!.BattleEvent;

    /// <summary>
    /// The device's player's clan and a mate's fight a battle of ten minutes, which the game sees under way; the game is then away until it
    /// is over, with <paramref name="others"/> more members of the clan who scored in it.
    /// </summary>
    private void FightAndComeBackAfter(int others = 0)
    {
        LaunchClans();
        var clan = FoundClan();
        PeerWithClan(out var rival);
        var peers = Enumerable.Range(0, others).Select(_ => ClansPeer.Create(Server)).ToList();
        peers.ForEach(peer => peer.Join(clan));
        // The battle began a minute ago and lasts ten, so 540 seconds remain and it is already
        // running at the next Revalidate.
        Server.Operator.ScheduleBattle(Server.Clock.GetUtcNow().AddSeconds(-60), TimeSpan.FromMinutes(10), [clan, rival]);
        Revalidate();
        Assert.True(Battle.Battle?.IsOnProcess(Core.ActualTime));
        // The scores must be sent while the battle runs. Each peer gets 50 and the device's player
        // nothing, so the peers rank above him.
        foreach (var peer in peers)
        {
            peer.Command("clan-user/update-score", peer.Id + clan + "50",
                ("player_id", peer.Id), ("clan_id", clan), ("score", "50"), ("spheres_count", "0"), ("spheres_weekly_count", "0"));
        }

        Close();
        // 700 seconds exceed the 540 that were left, so the relaunch finds the battle over.
        Pass(700);
        LaunchClans();
    }

    /// <summary>
    /// The alert time lies between 99 and 103 seconds before the start; the gap leaves room for the
    /// clock to move during the test.
    /// </summary>
    [Theory]
    [InlineData(99, true)]
    [InlineData(103, false)]
    public void Before_a_battle_the_event_is_under_way_from_the_alert_time(long fromNow, bool expected)
    {
        LaunchClans();
        var clan = FoundClan();
        PeerWithClan(out var rival);
        Server.Operator.ScheduleBattle(DateTimeOffset.FromUnixTimeSeconds(Core.ActualTime + fromNow), TimeSpan.FromHours(1), [clan, rival]);
        Revalidate();

        Assert.Equal((expected, true), (Battle.EventInProccess, Battle.HaveBattle));
        // Before the start the battle is held with the id -1.
        Assert.Equal(-1, Battle.Battle?.Id);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Once_the_next_battle_time_has_come_the_event_is_under_way_only_for_a_clan_without_a_battle(bool haveBattle, bool expected)
    {
        LaunchClans();
        FoundClan();
        // The next battle time is already five seconds past in both cases, so have_battle alone
        // decides the result.
        StandIn.Set("clan-user/main-info", _ => ClansStandIn.Success(
            $$"""{ "last_entry": 0, "unread": 0, "next_battle_time": {{Core.ActualTime - 5}}, "have_battle": {{(haveBattle ? "true" : "false")}}, "perks": [] }"""));
        Revalidate();

        Assert.Equal(expected, Battle.EventInProccess);
    }

    [Fact]
    public void After_a_battle_each_reward_is_paid_once_by_place_and_then_the_event_gives_way()
    {
        FightAndComeBackAfter();
        var battle = Battle.Battle!;
        // FindIndex counts from 0 and places from 1. The prize arrays are read with the place
        // minus 1 below.
        var clanPlace = battle.ClansData.ToList().FindIndex(clan => clan.Id == State.Clan!.Id) + 1;
        var playerPlace = Battle.TakeRewardPosition();
        Assert.True(battle.FinalBattleDataWasLoaded && Battle.EventInProccess);
        Assert.InRange(playerPlace, 1, 3);

        Battle.TakeBattleReward();
        // The repeat comes without a Settle between, so the clan reward must be marked as taken
        // within the first call. The top reward is settled before its repeat, as it waits for the
        // server.
        Battle.TakeBattleReward();
        Battle.TakeTopReward();
        Settle();
        Battle.TakeTopReward();
        Settle();

        Assert.Equal([clanPlace], Game.BattleRewards);
        Assert.Equal([playerPlace], Game.TopRewards);
        Assert.Equal(Game.BattlePrizes[clanPlace - 1] + Game.TopPrizes[playerPlace - 1], Game.Crystals);
        // The one request belongs to the top reward; the clan reward is paid without asking the
        // server.
        Assert.Single(TakeSent("clan-user/grab-battle-reward"));
        Assert.False(Battle.EventInProccess);

        var crystals = Game.Crystals;
        // The marks of what was taken must outlive a restart, although the same battle is loaded
        // again.
        Restart();
        Battle.TakeBattleReward();
        Battle.TakeTopReward();
        Settle();
        Assert.Equal((battle.Id, crystals), (Battle.Battle?.Id, Game.Crystals));
        Assert.Empty(TakeSent("clan-user/grab-battle-reward"));
    }

    [Fact]
    public void A_player_below_the_prizes_gets_the_clan_reward_alone()
    {
        // Three peers with 50 points each push the player to place 4, one below the last prize.
        // The event then ends without a top reward being taken.
        FightAndComeBackAfter(others: 3);

        Assert.Equal(4, Battle.TakeRewardPosition());
        Battle.TakeBattleReward();
        Battle.TakeTopReward();
        Settle();

        Assert.Single(Game.BattleRewards);
        Assert.Empty(Game.TopRewards);
        Assert.False(Battle.EventInProccess);
    }

    [Fact]
    public void A_failed_top_reward_stays_takeable_and_one_the_server_declines_is_marked_taken_unpaid()
    {
        FightAndComeBackAfter();
        StandIn.Set("clan-user/grab-battle-reward", _ => ClansStandIn.Refuse(500, "down"));
        var finished = 0;
        Battle.OnSynchronizeFinished += () => finished++;

        Battle.TakeTopReward();
        Settle();
        // The finish event is raised on failure too, and the reward is no longer in process, so it
        // can be asked for again.
        Assert.Equal((1, true, false), (finished, Battle.CanTakeTopReward(), Battle.IsTopRewardTakeOnProcess));

        // Here the server does answer, with a refusal, so the reward is closed without payment and
        // not left open for another try.
        StandIn.Set("clan-user/grab-battle-reward", _ => ClansStandIn.Success("""{ "success": false }"""));
        Battle.TakeTopReward();
        Settle();
        Assert.Equal((false, 0d), (Battle.CanTakeTopReward(), Game.Crystals));
    }

    [Fact]
    public void The_same_news_twice_asks_nothing_and_an_unforced_synchronisation_waits_its_two_minutes()
    {
        FightAndComeBackAfter();
        // Clears the requests made during the relaunch, so that the following checks count only
        // later ones.
        TakeSent("clan-user/battle-info");

        Revalidate();
        Assert.Empty(TakeSent("clan-user/battle-info"));
        // 100 seconds are within the two minutes, and the further 25 make 125, which is past them.
        Run(100);
        Battle.SynchronizeBattle(force: false);
        Settle();
        Assert.Empty(TakeSent("clan-user/battle-info"));
        Run(25);
        Battle.SynchronizeBattle(force: false);
        Settle();
        Assert.Single(TakeSent("clan-user/battle-info"));
    }

    [Fact]
    public void A_failed_synchronisation_keeps_what_was_held_and_leaving_the_clan_drops_the_battle_and_its_top()
    {
        FightAndComeBackAfter();
        var changes = new List<EventType>();
        State.ClanEvents!.OnEventStateChanged += changes.Add;
        // Only the request for the top players fails, yet the synchronisation counts as failed as
        // a whole and both the battle and the top keep their old values.
        StandIn.Set("clan-user/battle-top-users", _ => ClansStandIn.Refuse(500, "down"));
        var (battle, top) = (Battle.Battle?.Id, Battle.LeaderTop.Count);

        Battle.SynchronizeBattle(force: true);
        Settle();
        Assert.Equal((false, battle, top), (Battle.IsSynchronizeSuccess, Battle.Battle?.Id, Battle.LeaderTop.Count));

        Assert.Null(Outcome((done, fail) => Core.LeaveClan(done, fail)));
        Settle();
        Assert.Equal((true, (long?)null, 0), (Battle.IsSynchronizeSuccess, Battle.Battle?.Id, Battle.LeaderTop.Count));
        // The list covers both steps: the failed synchronisation and the leaving together raise a
        // single change.
        Assert.Equal([EventType.Battle], changes);
    }

    [Fact]
    public void A_clan_keeps_its_score_against_an_older_answer_and_ties_go_to_the_earlier_update_then_the_id()
    {
        var battle = new Battle(JsonData.Parse("""
            { "id": 4, "start_date": 1, "end_date": 9,
              "clans": [ { "id": "b", "score": 5, "time_upd": 3 }, { "id": "a", "score": 5, "time_upd": 3 }, { "id": "c", "score": 5, "time_upd": 2 } ] }
            """));
        // All scores are 5, so "c" comes first for its update time of 2; "a" and "b" share 3 and
        // are ordered by id.
        var kept = battle.ClansData[0];

        // The null entry is skipped and "b", missing from the answer, is dropped. The 9 points of
        // "c" carry time 1, older than the 2 held, so its score stays 5.
        var merged = battle.FromJson(JsonData.Parse("""
            { "id": 4, "start_date": 1, "end_date": 9, "clans": [ null, { "id": "c", "score": 9, "time_upd": 1 }, { "id": "a", "score": 5, "time_upd": 3 } ] }
            """));

        Assert.Equal("c", kept.Id);
        Assert.Equal((true, "c a", 5d), (merged, string.Join(' ', battle.ClansData.Select(clan => clan.Id)), kept.Score));
        // An answer with another battle's id is not merged, which the false result tells the
        // caller.
        Assert.False(battle.FromJson(JsonData.Parse("""{ "id": 5 }""")));
        var saved = new BattleEvent(null!, new(JsonData.Absent), null!);
        // Saved values that are not a plain id must load without an exception and must not mark
        // battle 1 as rewarded.
        saved.FromJson(JsonData.Parse("""{ "rwrd_id": "not a number", "rwrd_top_key": "1|2" }"""));
        Assert.False(saved.IsBattleRewardTaken(1) || saved.IsTopRewardTaken(1));
    }
}
