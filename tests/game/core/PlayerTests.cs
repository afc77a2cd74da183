/*
 * Plays against a test server and compares what the game's Controller holds with what the server
 * stored for the player: id, nickname, score, crystals and badges. Controller operations answer
 * through a success or a failure callback; Outcome turns these into one number, and Rename builds
 * on it. Server.Intercept replaces chosen replies with errors and has to be set back to null
 * before a test expects normal service. Calling Launch again without a shutdown stands for a
 * killed process, while Restart closes the game properly first.
 */
using Vorlane.GameCore.Adapters;
using Vorlane.Journeys;
using Vorlane.Server;

namespace Vorlane.Game.Tests;

public sealed class PlayerTests : GameStage
{
    private const string Update = "/game/player/update";
    private const string Avatar = """{"t":0,"id":3}""";

    [Fact]
    public void A_player_is_created_once_and_every_step_reports_the_chapters_passed()
    {
        Launch();
        Restart();
        var id = Assert.Single(Server.Operator.ListPlayers()).PlayerId;
        Assert.Equal(id, Controller.PlayerId);
        Assert.Equal(2, TakeRequests(Update).Count);

        Manager.StartStory(Ferry);
        FinishChapter();
        // Taking the requests also removes them, so the Single below counts only what the next
        // step sends.
        TakeRequests(Update);
        World.StoryState.NextStep(World.StoryState.CurrentStep.Value!.Answers[0]);

        var update = Assert.Single(TakeRequests(Update));
        Assert.Equal((id, id), (update.Fields["update_id"], update.Fields["recalc_id"]));
        // The score of 1 is the one chapter passed, and the 10 crystals are the untouched starting
        // balance.
        Assert.Equal((1, 10), (Server.Operator.GetPlayer(id).Score, Server.Operator.GetPlayer(id).Crystals));
    }

    /// <summary>
    /// With true there is no connection at all; with false the server is reached but answers the
    /// creation with error 500. Both must end in the same unregistered state.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_player_who_cannot_be_created_plays_unregistered_until_the_next_start(bool offline)
    {
        (Offline, Server.Intercept) = (offline, request => request.Path == "/game/player/create" ? Reply.Error(500, "Busy") : null);
        Launch();
        Assert.Equal(("1", -1), (Controller.PlayerId, Rename("Anna")));
        Assert.Equal("", Controller.Nickname);

        (Offline, Server.Intercept) = (false, null);
        Restart();
        Assert.Equal(Assert.Single(Server.Operator.ListPlayers()).PlayerId, Controller.PlayerId);
    }

    [Fact]
    public void A_refused_profile_is_taken_back_and_not_sent_with_the_next_update()
    {
        Launch();
        Settle();
        Assert.Equal(0, Rename("Anna"));
        Server.Intercept = request => request.Path == Update ? Reply.Error(409, "Taken") : null;
        Assert.Equal(409, Rename("Vera"));

        Server.Intercept = null;
        // Starting a story brings about the next update. Had the refused "Vera" stayed in the
        // game, this update would carry it to the server, which now accepts it.
        Manager.StartStory(Ferry);
        Settle();
        Assert.Equal(("Anna", "Anna"), (Controller.Nickname, Server.Operator.GetPlayer(Controller.PlayerId).Nick));
    }

    [Fact]
    public void A_hostile_nickname_is_kept_as_it_is_or_refused()
    {
        Launch();
        foreach (var nickname in Hostile.All)
        {
            // The updates that a start sends would race the one with the new name.
            Settle();
            var before = Controller.Nickname;
            // Either outcome is allowed here: an accepted name must be stored exactly, and a
            // refused one must leave the former name on both sides, even after a restart.
            var kept = Rename(nickname) == 0 ? nickname : before;
            Restart();
            Assert.Equal((kept, kept), (Controller.Nickname, Assert.Single(Server.Operator.ListPlayers()).Nick));
            // Refusal is no way out for the names in Hostile.Plain, which must be accepted.
            Assert.True(kept == nickname || !Hostile.Plain.Contains(nickname), nickname);
        }
    }

    [Fact]
    public void The_framework_grants_and_spends_crystals_and_each_is_stored_with_what_followed_it()
    {
        Launch();
        Assert.Equal(-200, Outcome((done, fail) => Controller.PrepareForSpendHardCurrency(11, done, fail)));
        Assert.Equal(0, Outcome((done, fail) => Controller.PrepareForSpendHardCurrency(10, done, fail)));
        // The balance goes 10 - 10 + 1500 = 1500, which is shown as "1.5k". The badges are set
        // before the next frame, so one frame has to store them together with the crystals.
        Controller.SpendHardCurrency(10, default);
        Controller.AddHardCurrency(1500);
        Controller.ActiveBadge = new ActiveBadge("reader", 2);
        Controller.UnlockedBadges = [new PlayerBadge("reader", 2)];
        Frame();

        // Killed, without the save of a quit.
        Launch();

        Assert.Equal(("1.5k", "reader"), (Controller.CurrencyAmount, Controller.ActiveBadge?.Id));
        Assert.Equal("reader", Assert.Single(Controller.UnlockedBadges).Id);
        Assert.Equal("{}", Controller.GenerateAdditionalDataForCreateClan().ToString());
    }

    [Fact]
    public void A_badge_set_alone_is_saved_and_what_the_game_cannot_share_or_reward_is_answered_with_nothing()
    {
        Launch();
        Controller.ActiveBadge = new ActiveBadge("reader", 3);
        Frame();

        Launch();

        Assert.Equal(("reader", 3), (Controller.ActiveBadge?.Id, Controller.ActiveBadge?.Level));
        // All three calls are made, because || goes on to the next one only while the answers are
        // false.
        Assert.False(Controller.AddResource(1, 1, 5) || Controller.SpendResource(1, 1, 5) || Controller.IsAvailableResource(1, 1));
        Controller.GiveClanBattleReward(1);
        Controller.GiveClanTopReward(1);
        Assert.Equal(10, Crystals);
    }

    private static long Rename(string nickname) => Outcome((done, fail) => Controller.UpdatePlayer(nickname, Avatar, "us", done, fail));

    /// <summary>The error code, or 0 for success.</summary>
    private static long Outcome(Action<Block, FailBlock> operation)
    {
        // Null means that neither callback has come yet; RunUntil keeps the game going until one
        // of them sets the code.
        long? code = null;
        operation(() => code = 0, (error, _) => code = error);
        RunUntil(() => code is not null);
        return code!.Value;
    }
}
