using System.Text.Json.Nodes;
using Vorlane.Clans.Model;
using Vorlane.Clans.Model.Perks;
using Vorlane.GameCore.Adapters;
using Vorlane.Server;

namespace Vorlane.Clans.Tests;

/// <summary>The clan's perks: kept fresh on a timer, raised by moderators with the clan's points, reset by the administrator for crystals.</summary>
public sealed class PerksTests : ProgressionStage
{
    private static PerksStorage Perks => State.PerksStorage!;

    /// <summary>As the perks tab does when it opens: the first tick came before the clan was known, and could not ask for the points.</summary>
    private void LaunchAndLoad()
    {
        LaunchClans();
        Perks.TryToValidateWithServer(force: true);
        Settle();
    }

    [Fact]
    public void A_fresh_start_validates_at_once_then_only_when_the_interval_is_over_and_a_restart_keeps_the_time()
    {
        Parameters["perks"]["validate_interval"] = 5;
        StandIn.Points = 5;
        StandIn.Spheres = 40;
        StandIn.Perks[1] = 2;
        LaunchClans();
        Assert.Equal(0, Perks.State.Perks);
        Perks.TryToValidateWithServer(force: true);
        Settle();

        Assert.Equal((5L, 40L, 100L, 3L), (Perks.State.Perks, Perks.State.Spheres, Perks.State.MaxSpheres, Perks.State.MaxPerkLevel));
        Assert.Equal((1L, 2), (Perks.State.ActivePerks.Single().Id, Perks.State.ActivePerks.Single().Level));
        Assert.Equal(100, Perks.ToJson()["mxsphr"].AsInt);
        Assert.NotEmpty(TakeSent("clan/get-perks"));
        Run(3);
        Assert.Empty(TakeSent("clan/get-perks"));
        Run(3);
        Assert.Single(TakeSent("clan/get-perks"));

        Restart();
        Assert.Empty(TakeSent("clan/get-perks"));
        Assert.Equal(2, Perks.State.ActivePerks.Single().Level);
    }

    [Fact]
    public void A_failed_validation_waits_for_the_interval_like_a_good_one()
    {
        Parameters["perks"]["validate_interval"] = 5;
        StandIn.Answers["clan-user/view"] = _ => ClansStandIn.Refuse(500, "down");
        LaunchClans();
        TakeSent("clan-user/view");

        Run(3);
        Assert.Empty(TakeSent("clan-user/view"));
        Assert.False(Perks.IsValidating);
        Run(3);
        Assert.Single(TakeSent("clan-user/view"));
    }

    [Theory]
    [InlineData(2, 4, 99, false)]
    [InlineData(2, 3, 10, true)]
    [InlineData(2, 3, 9, false)]
    [InlineData(1, 3, 10, false)]
    [InlineData(3, 0, 1, true)]
    public void Only_a_moderator_of_the_own_clan_with_the_points_may_raise_a_perk_below_the_top(int role, int level, int points, bool expected)
    {
        (StandIn.Role, StandIn.Points, StandIn.MaxPerkLevel) = (role, points, 4);
        BeforeConnect = game => game.PerkPrices = [1, 1, 1, 10];
        LaunchAndLoad();
        var perk = Perks.State.PerkCache.FindById(1)!;

        Assert.Equal(expected, Perks.CanSpendPerk(perk, new GamePerk(1, level), State.Clan));
        Assert.False(Perks.CanSpendPerk(perk, new GamePerk(1, level), new Clan("c2")));
        Assert.Equal(role >= 2, Perks.CanSpendAnyPerk(State.Clan));
        Assert.True(Perks.IsUserInClan(State.Clan));
    }

    [Fact]
    public void A_level_up_tells_its_attempt_then_its_outcome_and_fetches_the_points_again()
    {
        (StandIn.Role, StandIn.Points) = (2, 5);
        LaunchAndLoad();
        List<string> told = [];
        Perks.OnTryLevelUpPerk += () => told.Add("try");
        Perks.OnLevelUpPerk += success => told.Add(success ? "done" : "failed");
        TakeSent("clan/get-perks");

        Perks.LevelUpPerk(1);
        Settle();
        Assert.Equal(["try", "done"], told);
        Assert.Equal((1, 3L), (Perks.State.ActivePerks.Single().Level, Perks.State.Perks));
        Assert.Single(TakeSent("clan/get-perks"));

        Perks.LevelUpPerk(99);
        StandIn.Change(clans => clans.Points = 0);
        Perks.LevelUpPerk(1);
        Settle();
        StandIn.Change(clans => clans.InClan = false);
        Outcome(Core.Validate);
        Perks.LevelUpPerk(1);

        Assert.Equal(["try", "done", "try", "failed", "try", "failed"], told);
        Assert.Single(TakeSent("clan/spend-perk"));
    }

    [Fact]
    public void A_reset_is_paid_only_once_the_server_has_done_it_and_asks_for_the_points_again()
    {
        StandIn.Role = 3;
        (StandIn.Perks[1], StandIn.Perks[2], StandIn.Perks[99]) = (2, 0, 1);
        BeforeConnect = game => game.Crystals = 100;
        LaunchClans();
        var reset = 0;
        Perks.OnReset += () => reset++;
        Assert.Equal(5, Perks.GetResetPointsCount());
        TakeSent("clan/get-perks");

        Perks.ResetPerks();
        Settle();

        Assert.Equal((50d, PlaceOfSpendResources.PerksReset, 1), (Game.Crystals, Game.Spent.Single(), reset));
        Assert.Equal((0, 7L), (Perks.State.ActivePerks.Count, Perks.State.Perks));
        Assert.Single(TakeSent("clan/get-perks"));
    }

    [Theory]
    [InlineData("refused")]
    [InlineData("unsuccessful")]
    [InlineData("too poor")]
    public void A_reset_that_fails_anywhere_shows_a_banner_and_changes_nothing(string failure)
    {
        StandIn.Role = 3;
        StandIn.Perks[1] = 2;
        StandIn.Answers["clan/reset-perks"] = _ => failure switch
        {
            "refused" => ClansStandIn.Refuse(500, "down"),
            "unsuccessful" => Reply.Success(new JsonObject { ["successful"] = false }),
            _ => null,
        };
        BeforeConnect = game => game.Crystals = failure == "too poor" ? 20 : 100;
        LaunchClans();
        var crystals = Game.Crystals;

        Perks.ResetPerks();
        Settle();

        Assert.Contains("The perks could not be reset. Try again later.", Texts);
        Assert.Equal((crystals, 1), (Game.Crystals, Perks.State.ActivePerks.Count));
    }

    [Fact]
    public void The_score_counts_as_validated_once_the_game_server_holds_a_token_and_a_new_token_resets_the_points_once()
    {
        StandIn.InClan = false;
        LaunchClans();
        bool Validate() => Finish(Perks.ValidateScoreAsync());
        Assert.False(Perks.ToJson().HasKey("lst_scrd_tkn"));

        Game.UpdateClanJoinToken("c1-first");
        Settle();
        Assert.Equal((true, 1), (Validate(), Game.SpheresResets));
        Assert.Equal((true, 1), (Validate(), Game.SpheresResets));

        Restart();
        Assert.Equal((true, 0, "c1-first"), (Validate(), Game.SpheresResets, Perks.ToJson()["lst_scrd_tkn"].AsString));

        Game.UpdateClanJoinToken("");
        Restart();
        Assert.Equal((false, 0), (Validate(), Game.SpheresResets));

        Game.UpdateClanJoinToken("c1-second");
        Settle();
        Assert.Equal((true, 1), (Validate(), Game.SpheresResets));
    }

    [Fact]
    public void Joining_resets_the_points_gathered_before_and_hands_the_game_a_token_of_the_clan()
    {
        StandIn.InClan = false;
        BeforeConnect = game => game.Spheres = 30;
        LaunchClans();
        var validated = new List<bool>();
        Perks.State.ScoreValidated += validated.Add;

        Assert.Null(Outcome((done, fail) => Core.JoinClan(new Clan(ClansStandIn.ClanId), done, fail)));

        Assert.Equal((0L, false), (Game.Spheres, validated[0]));
        Assert.StartsWith(ClansStandIn.ClanId, Game.ClanJoinToken, StringComparison.Ordinal);
    }
}
