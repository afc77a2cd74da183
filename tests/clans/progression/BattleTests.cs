using Vorlane.Clans.Model.Events;
using Vorlane.GameCore.Json;
using Reply = Vorlane.Server.Reply;

namespace Vorlane.Clans.Tests;

/// <summary>The clan battle: when it is worth showing, how it is kept in step with the server, and its two rewards, each paid once.</summary>
public sealed class BattleTests : ProgressionStage
{
    private static BattleEvent Battle => State.EventsCore!.BattleEvent;

    /// <summary>A battle 10 that ended 500 s ago with the player's clan second, and the player third of its members.</summary>
    private void LaunchAfterBattle(int playerPlace = 3)
    {
        LaunchClans();
        var now = Core.ActualTime;
        StandIn.Change(clans =>
        {
            clans.AddBattle(10, now - 5000, now - 500, ("c9", 50), (ClansStandIn.ClanId, 40), ("c8", 30));
            clans.BattleTops[10] = [.. Enumerable.Range(1, 5).Select(place => (place == playerPlace ? clans.PlayerId : $"80000{place}", 100d - place))];
            (clans.BattleId, clans.NextBattleTime) = (10, now + 86400);
        });
        Revalidate();
    }

    /// <summary>The validation answers before the battle it names has loaded.</summary>
    private static void Revalidate()
    {
        Outcome(Core.Validate);
        Settle();
    }

    [Theory]
    [InlineData(99, false, true)]
    [InlineData(103, false, false)]
    [InlineData(-5, false, true)]
    [InlineData(-5, true, false)]
    public void Before_a_battle_the_event_is_under_way_from_the_alert_time_and_after_its_start_only_for_a_clan_without_one(
        long fromNow, bool haveBattle, bool expected)
    {
        LaunchClans();
        StandIn.Change(clans => (clans.NextBattleTime, clans.HaveBattle) = (Core.ActualTime + fromNow, haveBattle));
        Revalidate();

        Assert.Equal(expected, Battle.EventInProccess);
        Assert.Equal(-1, Battle.Battle?.Id);
    }

    [Theory]
    [InlineData(3, true)]
    [InlineData(4, false)]
    public void An_ended_battle_stays_under_way_while_a_reward_waits_and_then_gives_way_to_the_next_countdown(int place, bool afterClanReward)
    {
        LaunchAfterBattle(place);
        Assert.True(Battle.EventInProccess);
        Assert.True(Battle.Battle!.FinalBattleDataWasLoaded);

        Battle.TakeBattleReward();
        Settle();
        Assert.Equal(afterClanReward, Battle.EventInProccess);

        StandIn.Change(clans => clans.NextBattleTime = Core.ActualTime + 50);
        Revalidate();
        Assert.True(Battle.EventInProccess);
    }

    [Fact]
    public void Each_reward_is_paid_once_by_place_and_stays_taken_after_a_restart()
    {
        LaunchAfterBattle();

        Battle.TakeBattleReward();
        Battle.TakeBattleReward();
        Battle.TakeTopReward();
        Settle();
        Battle.TakeTopReward();
        Settle();
        Assert.Equal([2], Game.BattleRewards);
        Assert.Equal([3], Game.TopRewards);
        Assert.Equal(35, Game.Crystals);
        Assert.Single(TakeSent("clan-user/grab-battle-reward"));

        Restart();
        Battle.TakeBattleReward();
        Battle.TakeTopReward();
        Settle();
        Assert.Equal((10, 35d), (Battle.Battle?.Id, Game.Crystals));
        Assert.True(Battle.IsBattleRewardTaken(10) && Battle.IsTopRewardTaken(10));
        Assert.Empty(TakeSent("clan-user/grab-battle-reward"));
    }

    [Fact]
    public void A_failed_top_reward_stays_takeable_and_one_the_server_declines_is_marked_taken_unpaid()
    {
        StandIn.Answers["clan-user/grab-battle-reward"] = _ => ClansStandIn.Refuse(500, "down");
        LaunchAfterBattle();
        var finished = 0;
        Battle.OnSynchronizeFinished += () => finished++;

        Battle.TakeTopReward();
        Settle();
        Assert.Equal((1, true, false), (finished, Battle.CanTakeTopReward(), Battle.IsTopRewardTakeOnProcess));

        StandIn.Change(clans => clans.Answers["clan-user/grab-battle-reward"] = _ => Reply.Success(new() { ["success"] = false }));
        Battle.TakeTopReward();
        Settle();
        Assert.Equal((false, 0d), (Battle.CanTakeTopReward(), Game.Crystals));
    }

    [Fact]
    public void The_same_news_twice_asks_nothing_and_an_unforced_synchronisation_waits_its_two_minutes()
    {
        LaunchAfterBattle();
        TakeSent("clan-user/battle-info");

        Revalidate();
        Assert.Empty(TakeSent("clan-user/battle-info"));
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
        LaunchAfterBattle();
        var changes = new List<EventType>();
        State.EventsCore!.OnEventStateChanged += changes.Add;
        StandIn.Change(clans => clans.Answers["clan-user/battle-top-users"] = _ => ClansStandIn.Refuse(500, "down"));

        Battle.SynchronizeBattle(force: true);
        Settle();
        Assert.Equal((false, 10, 5), (Battle.IsSynchronizeSuccess, Battle.Battle?.Id, Battle.LeaderTop.Count));

        State.EventsCore.OnClanLeaved();
        Assert.Equal((true, (long?)null, 0), (Battle.IsSynchronizeSuccess, Battle.Battle?.Id, Battle.LeaderTop.Count));
        Assert.Equal([EventType.Battle], changes);
    }

    [Fact]
    public void A_clan_keeps_its_score_against_an_older_answer_and_ties_go_to_the_earlier_update_then_the_id()
    {
        var battle = new Battle(JsonData.Parse("""
            { "id": 4, "start_date": 1, "end_date": 9,
              "clans": [ { "id": "b", "score": 5, "time_upd": 3 }, { "id": "a", "score": 5, "time_upd": 3 }, { "id": "c", "score": 5, "time_upd": 2 } ] }
            """));
        var kept = battle.ClansData[0];

        var merged = battle.FromJson(JsonData.Parse("""
            { "id": 4, "start_date": 1, "end_date": 9, "clans": [ null, { "id": "c", "score": 9, "time_upd": 1 }, { "id": "a", "score": 5, "time_upd": 3 } ] }
            """));

        Assert.Equal("c", kept.Id);
        Assert.Equal((true, "c a", 5d), (merged, string.Join(' ', battle.ClansData.Select(clan => clan.Id)), kept.Score));
        Assert.False(battle.FromJson(JsonData.Parse("""{ "id": 5 }""")));
        var saved = new BattleEvent(null!, new(JsonData.Absent), null!);
        saved.FromJson(JsonData.Parse("""{ "rwrd_id": "not a number", "rwrd_top_key": "1|2" }"""));
        Assert.False(saved.IsBattleRewardTaken(1) || saved.IsTopRewardTaken(1));
    }
}
