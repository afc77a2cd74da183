/*
 * Takes a clan battle from its countdown to its rewards and checks the landing's card and the
 * battle screen at each stage. BattleAhead founds two clans, schedules their battle and returns
 * with the game launched while it runs; the tests then open the landing and go on from there. Time
 * moves either in one leap with the game closed, through ComeBackAfter, or in small steps with the
 * game open. Rewards paid are counted in the Game object, so a second payment shows up even after
 * a restart.
 */
using Vorlane.Clans.Controller.Events;
using Vorlane.Clans.Model.Badges;
using Vorlane.Clans.Model.Events;

namespace Vorlane.Clans.Tests;

/// <summary>The clan battle on the landing's card and its own screen, with a game that pays crystals by place for both rewards.</summary>
public sealed class BattleScreenTests : ProgressionStage
{
    private string clan = "";

    /// <summary>
    /// Set in the constructor so that it holds before any test launches the game.
    /// </summary>
    public BattleScreenTests() => WithScreens = true;

    private static BattleEvent Battle => State.ClanEvents!.BattleEvent;

    /// <summary>
    /// Looked up on each use, since the card comes and goes; null means that the landing shows
    /// none, which several tests check for.
    /// </summary>
    private static ClanBattleCard? Card => Scenes.Find<ClanBattleCard>();

    private static ClanBattleFragment? Screen => Scenes.Find<ClanBattleFragment>();

    /// <summary>A new process after so long, on the clans' landing.</summary>
    private void ComeBackAfter(long seconds)
    {
        // The game is closed before the time passes, so it finds the change at its next start and
        // does not live through it.
        Close();
        Pass(seconds);
        LaunchClans();
        OpenClans();
        DismissBadges();
    }

    private static void DismissBadges()
    {
        while (Scenes.Find<NewPlayerBadgeAlertController>() is { IsDestroyed: false })
        {
            Tap("cancelButton");
            Run(0.5);
        }
    }

    /// <summary>The device's player's clan and a rival one, a minute before their battle of ten minutes; <paramref name="others"/> more mates score in it.</summary>
    private void BattleAhead(int others = 0)
    {
        LaunchClans();
        clan = FoundClan();
        PeerWithClan(out var rival, "Night Readers");
        var peers = Enumerable.Range(0, others).Select(_ => ClansPeer.Create(Server)).ToList();
        peers.ForEach(peer => peer.Join(clan));
        Server.Operator.ScheduleBattle(Server.Clock.GetUtcNow().AddSeconds(60), TimeSpan.FromMinutes(10), [clan, rival]);
        // The battle was scheduled after the launch, so the game has to ask the server again
        // before the card can count down to it.
        Revalidate();
        OpenClans();
        DismissBadges();
        Assert.Equal(BattleEventCard.CardState.CountDown, Card?.State);
        Shot("clans_battle_countdown");
        Close();
        // The battle starts 60 seconds after it is scheduled; passing 90 puts the game about half
        // a minute into it, with some 570 seconds left.
        Pass(90);
        LaunchClans();
        // Scores are sent only now, with the battle running. Each mate gets 50 while the device's
        // player scores nothing, which places him below them.
        foreach (var peer in peers)
        {
            peer.Command("clan-user/update-score", peer.Id + clan + "50",
                ("player_id", peer.Id), ("clan_id", clan), ("score", "50"), ("spheres_count", "0"), ("spheres_weekly_count", "0"));
        }
    }

    private static void OpenBattle()
    {
        Tap(Card!.Object);
        Run(1.5);
    }

    [Fact]
    public void The_card_counts_down_then_the_screen_ranks_the_clans_and_after_the_end_each_reward_pays_once()
    {
        BattleAhead();
        OpenClans();
        Assert.Equal(BattleEventCard.CardState.InBattle, Card!.State);
        Shot("clans_battle_card");
        OpenBattle();
        Assert.Equal(2, Screen!.ClanRows.Count);
        Assert.Contains("Night Readers", Texts);
        // While the battle runs the reward button has to stay hidden.
        Assert.False(Screen.Parts.ClanRewardButton.Object.Active);
        Shot("clans_battle_running");

        // 700 seconds are more than the rest of the battle, so the next start finds it over.
        ComeBackAfter(700);
        Assert.Equal(BattleEventCard.CardState.EndBattle, Card!.State);
        OpenBattle();
        Assert.True(Screen!.Parts.ClanRewardButton.Object.Active && Screen.Parts.TopRewardButton.Object.Active);
        Shot("clans_battle_rewards");
        Tap(Screen.Parts.ClanRewardButton.Object);
        Run(1);
        Tap(Screen.Parts.TopRewardButton.Object);
        Run(1.5);
        // The two rewards have separate buttons and separate records, and each must be paid once.
        Assert.Single(Game.BattleRewards);
        Assert.Single(Game.TopRewards);
        Assert.False(Screen.Parts.ClanRewardButton.Object.Active || Screen.Parts.TopRewardButton.Object.Active);

        ComeBackAfter(10);
        Assert.Null(Card);
        // With the rewards taken there is no card left to tap, so the screen is opened directly to
        // show that its buttons stay hidden after a restart.
        Scenes.Find<Controller.Panels.LandingClanPanel>()!.FragmentsSystem!.ShowFragment(GameCore.Features.Screens.ClanFragmentKind.BattleEvent, null);
        Run(1.5);
        Assert.False(Screen!.Parts.ClanRewardButton.Object.Active || Screen.Parts.TopRewardButton.Object.Active);
        Assert.Equal((1, 1), (Game.BattleRewards.Count, Game.TopRewards.Count));
    }

    [Fact]
    public void On_the_landing_the_card_follows_the_battle_to_its_end_asks_for_its_final_figures_and_goes_once_the_rewards_are_taken()
    {
        BattleAhead();
        OpenClans();
        var stages = new List<BattleEventCard.CardState?> { Card?.State };
        // Forgets the earlier requests, so the check after the loop sees only those made while the
        // battle ran out.
        TakeSent("clan-user/battle-info");

        // The game and the server keep time together here, as they do outside tests.
        for (var step = 0; step < 600 * 4; step++)
        {
            // 2400 steps of a quarter second make 600 seconds, a little more than the battle has
            // left.
            Run(0.25);
            Server.Clock.Advance(TimeSpan.FromSeconds(0.25));
            // Adds a state only when it differs from the last, so the list is the sequence of
            // changes; a vanished card would appear in it as null.
            if (Card?.State != stages[^1])
                stages.Add(Card?.State);
        }

        Assert.Equal([BattleEventCard.CardState.InBattle, BattleEventCard.CardState.EndingBattle, BattleEventCard.CardState.EndBattle], stages);
        Assert.NotEmpty(TakeSent("clan-user/battle-info"));
        Assert.True(Battle.Battle!.FinalBattleDataWasLoaded);
        OpenBattle();
        Tap(Screen!.Parts.ClanRewardButton.Object);
        Run(1);
        Tap(Screen.Parts.TopRewardButton.Object);
        Run(1.5);
        // Leaves the battle screen for the landing, where the card must be gone without a restart.
        Press(Key.Escape);
        Run(2);

        Assert.Null(Card);
        Assert.Equal((1, 1), (Game.BattleRewards.Count, Game.TopRewards.Count));
    }

    [Theory]
    [InlineData(false, "Soon")]
    [InlineData(true, null)]
    public void Once_the_next_battle_time_has_passed_the_card_waits_for_a_clan_without_a_battle_and_goes_for_one_with_it(bool haveBattle, string? shown)
    {
        LaunchClans();
        FoundClan();
        // The next battle time lies five seconds back at each answer, so the two cases differ in
        // "have_battle" alone.
        StandIn.Set("clan-user/main-info", _ => ClansStandIn.Success(
            $$"""{ "last_entry": 0, "unread": 0, "next_battle_time": {{Core.ActualTime - 5}}, "have_battle": {{(haveBattle ? "true" : "false")}}, "perks": [] }"""));
        Revalidate();
        OpenClans();
        DismissBadges();
        Run(2);

        // In the case without a card both sides are null, so the same line also checks that it is
        // gone.
        Assert.Equal(shown, Card?.Value.Text);
        Assert.Equal(shown is null ? null : BattleEventCard.CardState.WaitBattle, Card?.State);
        if (shown is not null)
            Shot("clans_battle_wait");
    }

    [Fact]
    public void A_player_below_the_prizes_is_offered_the_clans_reward_alone()
    {
        // Three mates with 50 points each stand ahead of the player, who therefore comes fourth,
        // one place below the three prizes.
        BattleAhead(others: 3);
        ComeBackAfter(700);
        OpenBattle();

        Assert.Equal(4, Battle.TakeRewardPosition());
        Assert.True(Screen!.Parts.ClanRewardButton.Object.Active);
        Assert.False(Screen.Parts.TopRewardButton.Object.Active);
        // The rows without a prize keep the node switched off, so it is looked up among inactive
        // nodes too.
        Assert.Equal(3, Screen.UserRows.Count(row => row.Object.Subtree(includeInactive: true).Single(node => node.Name == "prize").Active));
    }

    [Fact]
    public void A_battle_that_cannot_be_synchronised_shows_the_error_with_a_way_to_try_again()
    {
        BattleAhead();
        OpenClans();
        OpenBattle();
        // The connection goes only after the screen has opened, so the error comes from the forced
        // synchronisation and not from the first load.
        Offline = true;
        Battle.SynchronizeBattle(force: true);
        Run(1.5);
        Assert.Contains("Check your connection and try again.", Texts);
        Shot("clans_battle_error");

        // The connection must be back before the tap, or the retry would fail in the same way.
        Offline = false;
        Tap("repeatButton");
        Run(1.5);
        Assert.DoesNotContain("Check your connection and try again.", Texts);
    }
}
