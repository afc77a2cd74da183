/*
 * Drives the perks storage against a test server: validation on a timer, raising a perk, resetting
 * the perks, and the score token. The operator grants a clan its points, but the storage knows
 * them only after a validation, so tests that spend or count points call LoadPerks after the
 * grant. Settle lets requests finish, and TakeSent tells which commands went out since it was last
 * asked. Settings and crystals that must hold from the start are put in place before LaunchClans.
 */
using Vorlane.Clans.Model;
using Vorlane.Clans.Model.Perks;
using Vorlane.GameCore.Adapters;

namespace Vorlane.Clans.Tests;

/// <summary>The clan's perks: kept fresh on a timer, raised by moderators with the clan's points, reset by the administrator for crystals.</summary>
public sealed class PerksTests : ProgressionStage
{
    private static PerksStorage Perks => State.Perks!;

    /// <summary>As the perks tab does when it opens.</summary>
    private static void LoadPerks()
    {
        // Forcing skips the wait for the interval, and Settle lets the answer arrive before the
        // caller reads State.
        Perks.TryToValidateWithServer(force: true);
        Settle();
    }

    [Fact]
    public void A_start_validates_at_the_first_tick_then_only_when_the_interval_is_over_and_a_restart_keeps_the_time()
    {
        Parameters["perks"]["validate_interval"] = 5;
        LaunchClans();
        Server.Operator.GrantPerkPoints(FoundClan(), 5);
        // The first tick came before the clan was known, so it could not ask for the points.
        Assert.Equal(0, Perks.State.Perks);
        LoadPerks();

        Assert.Equal((5L, 0L, 10L, 5L), (Perks.State.Perks, Perks.State.Spheres, Perks.State.MaxSpheres, Perks.State.MaxPerkLevel));
        Assert.Equal(10, Perks.ToJson()["mxsphr"].AsInt);
        // Called only to empty the record, so the counts below start from here. With an interval
        // of 5, a run of 3 stays short of it and the next brings the total to 6, enough for one
        // request.
        TakeSent("clan/get-perks");
        Run(3);
        Assert.Empty(TakeSent("clan/get-perks"));
        Run(3);
        Assert.Single(TakeSent("clan/get-perks"));

        Restart();
        // The time of the last validation comes back with the save, so the first tick after the
        // restart does not ask, and the 5 points below are the saved ones.
        Assert.Empty(TakeSent("clan/get-perks"));
        Assert.Equal(5, Perks.State.Perks);
    }

    [Fact]
    public void A_failed_validation_waits_for_the_interval_like_a_good_one_and_the_default_fills_the_bar_meanwhile()
    {
        Parameters["perks"]["validate_interval"] = 5;
        StandIn.Set("clan-user/view", _ => ClansStandIn.Refuse(500, "down"));
        LaunchClans();
        TakeSent("clan-user/view");

        Run(3);
        Assert.Empty(TakeSent("clan-user/view"));
        Assert.False(Perks.IsValidating);
        Run(3);
        Assert.Single(TakeSent("clan-user/view"));
        // No answer has come to replace the default of 100; the server's own figure in the test
        // above is 10.
        Assert.Equal(100, Perks.State.MaxSpheres);
    }

    /// <summary>
    /// The rows mark the price at both ends: going from level 4 to 5 takes 12 points, so 11 fail,
    /// and 2 are enough to go from 0 to 1. Level 5 is the top, so 99 points do not help there.
    /// </summary>
    [Theory]
    [InlineData(ClanRole.Moderator, 5, 99, false)]
    [InlineData(ClanRole.Moderator, 4, 12, true)]
    [InlineData(ClanRole.Moderator, 4, 11, false)]
    [InlineData(ClanRole.Member, 4, 12, false)]
    [InlineData(ClanRole.Administrator, 0, 2, true)]
    public void Only_a_moderator_of_the_own_clan_with_the_points_may_raise_a_perk_below_the_top(ClanRole role, int level, int points, bool expected)
    {
        LaunchClans();
        string clan;
        if (role == ClanRole.Administrator)
        {
            clan = FoundClan();
        }
        else
        {
            var peer = PeerWithClan(out clan);
            Join(clan);
            if (role == ClanRole.Moderator)
                peer.Command("clan-user/promote-user", clan + peer.Id, ("player_id", Game.PlayerId), ("admin_id", peer.Id), ("clan_id", clan));
        }

        Server.Operator.GrantPerkPoints(clan, points);
        LoadPerks();
        var perk = Perks.State.PerkCache.FindById(1)!;

        Assert.Equal(role, State.User?.Role);
        Assert.Equal(expected, Perks.CanSpendPerk(perk, new GamePerk(1, level), State.Clan));
        Assert.False(Perks.CanSpendPerk(perk, new GamePerk(1, level), new Clan("elsewhere")));
        // Relies on the order of ClanRole, with Member below Moderator and Administrator above.
        // The answer is not about this one perk: it is true even with 11 points, where the perk at
        // level 4 is out of reach.
        Assert.Equal(role >= ClanRole.Moderator, Perks.CanSpendAnyPerk(State.Clan));
        Assert.True(Perks.IsUserInClan(State.Clan));
    }

    [Fact]
    public void A_level_up_tells_its_attempt_then_its_outcome_and_fetches_the_points_again()
    {
        LaunchClans();
        Server.Operator.GrantPerkPoints(FoundClan(), 4);
        LoadPerks();
        List<string> told = [];
        Perks.OnTryLevelUpPerk += () => told.Add("try");
        Perks.OnLevelUpPerk += success => told.Add(success ? "done" : "failed");
        TakeSent("clan/get-perks");

        Perks.LevelUpPerk(1);
        Settle();
        Assert.Equal(["try", "done"], told);
        Assert.Equal((1, 2L), (Perks.State.ActivePerks.Single().Level, Perks.State.Perks));
        Assert.Single(TakeSent("clan/get-perks"));

        Perks.LevelUpPerk(99);
        Perks.LevelUpPerk(1);
        Settle();
        Assert.Null(Outcome((done, fail) => Core.DeleteClan(done, fail)));
        Perks.LevelUpPerk(1);

        // Three more calls add only two pairs, so one of them tells nothing. The single
        // clan/spend-perk is the successful one, so the others end without sending that command.
        Assert.Equal(["try", "done", "try", "failed", "try", "failed"], told);
        Assert.Single(TakeSent("clan/spend-perk"));
    }

    [Fact]
    public void A_reset_is_paid_only_once_the_server_has_done_it_and_asks_for_the_points_again()
    {
        BeforeConnect = game => game.Crystals = 100;
        LaunchClans();
        Server.Operator.GrantPerkPoints(FoundClan(), 7);
        LoadPerks();
        Perks.LevelUpPerk(1);
        Settle();
        Perks.LevelUpPerk(1);
        Settle();
        // The server has a perk 8 that the game does not offer: it counts nothing here.
        Assert.Null(Outcome((done, fail) => Core.LevelUpPerk(8, done, fail)));
        LoadPerks();
        var reset = 0;
        Perks.OnReset += () => reset++;
        // The first two levels cost 2 and 3, which makes the 5 to get back. The other 2 of the 7
        // points went to perk 8: this count leaves them out, though the server returns all 7
        // below.
        Assert.Equal((5, 0L), (Perks.GetResetPointsCount(), Perks.State.Perks));
        TakeSent("clan/get-perks");

        Perks.ResetPerks();
        Settle();

        Assert.Equal((50d, 1, 1), (Game.Crystals, Game.Spent.Count(place => place == PlaceOfSpendResources.PerksReset), reset));
        Assert.Equal((0, 7L), (Perks.State.ActivePerks.Count, Perks.State.Perks));
        Assert.Single(TakeSent("clan/get-perks"));
    }

    [Theory]
    [InlineData("refused")]
    [InlineData("nothing to reset")]
    [InlineData("too poor")]
    public void A_reset_that_fails_anywhere_shows_a_banner_and_changes_nothing(string failure)
    {
        // A reset costs 50 crystals in the test above, so 20 are too few.
        BeforeConnect = game => game.Crystals = failure == "too poor" ? 20 : 100;
        LaunchClans();
        Server.Operator.GrantPerkPoints(FoundClan(), 2);
        LoadPerks();
        if (failure != "nothing to reset")
        {
            Perks.LevelUpPerk(1);
            Settle();
        }

        if (failure == "refused")
            StandIn.Set("clan/reset-perks", _ => ClansStandIn.Refuse(500, "down"));
        var (crystals, perks) = (Game.Crystals, Perks.State.ActivePerks.Count);

        Perks.ResetPerks();
        Settle();

        Assert.Contains("The perks could not be reset. Try again later.", Texts);
        Assert.Equal((crystals, perks), (Game.Crystals, Perks.State.ActivePerks.Count));
    }

    [Fact]
    public void The_score_counts_as_validated_once_the_game_server_holds_a_token_and_a_new_token_resets_the_points_once()
    {
        LaunchClans();
        bool Validate() => Finish(Perks.ValidateScoreAsync());
        Assert.False(Perks.ToJson().HasKey("lst_scrd_tkn"));

        Game.UpdateClanJoinToken("c1-first");
        Settle();
        Assert.Equal((true, 1), (Validate(), Game.SpheresResets));
        Assert.Equal((true, 1), (Validate(), Game.SpheresResets));

        // The token is kept in the save, so after the restart the same one brings no reset: the
        // count starts again from 0 and stays there.
        Restart();
        Assert.Equal((true, 0, "c1-first"), (Validate(), Game.SpheresResets, Perks.ToJson()["lst_scrd_tkn"].AsString));

        Game.UpdateClanJoinToken("");
        Restart();
        Assert.Equal((false, 0), (Validate(), Game.SpheresResets));

        // Differs from the saved token, which is what calls for one more reset.
        Game.UpdateClanJoinToken("c1-second");
        Settle();
        Assert.Equal((true, 1), (Validate(), Game.SpheresResets));
    }

    [Fact]
    public void Joining_resets_the_points_gathered_before_and_hands_the_game_a_token_of_the_clan()
    {
        BeforeConnect = game => game.Spheres = 30;
        LaunchClans();
        PeerWithClan(out var clan);
        var validated = new List<bool>();
        // Subscribed before Join, since the first event, the one checked, comes during the join
        // and is still false.
        Perks.State.ScoreValidated += validated.Add;

        Join(clan);

        Assert.Equal((0L, false), (Game.Spheres, validated[0]));
        Assert.StartsWith(clan, Game.ClanJoinToken, StringComparison.Ordinal);
    }
}
