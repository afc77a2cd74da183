/*
 * Follows invitations from the recorded install to the reward, with the real module and with the
 * mock. InviteTwo launches the features, creates an inviter and records two installs; its check
 * word decides whether the answers to a take are accepted. The tests then compare the reward list
 * with the count of invited friends kept in the save.
 */
using Vorlane.GameCore.Features.Referals;
using Vorlane.GameCore.Json;
using Vorlane.Referals;

namespace Vorlane.Framework.Tests.Players;

public sealed class ReferralTests : PlayersStage
{
    [Fact]
    public void Each_install_is_rewarded_once()
    {
        var (referrals, inviter, installs) = InviteTwo(Secrets.ReferralsCheckWord);
        // Starts the saved count at 4, so that the two takes below must add to it and give 6.
        referrals.FromJson(new JsonData { ["invtd_frnds_cnt"] = 4 });
        var list = Result<RewardInformation>((done, fail) => referrals.LoadRewardInformation(inviter, done, fail));

        Assert.EndsWith($"/invite/{inviter}", Result<string>((done, fail) => referrals.LoadLink(inviter, done, fail)));
        foreach (var (taken, install) in installs.Index())
        {
            // The list loaded earlier is updated in place by each take: 2 left, then 1, then 0.
            Assert.Equal(2 - taken, list.NotTakenCount);
            var take = Result<RewardTakeAnswer>((done, fail) => referrals.TakeReward(inviter, install, done, fail));
            Assert.Equal(10, referrals.CalculateReward(take.RewardCount));
            // A second take of the same install has to fail, and the next pass shows that it
            // changed no count.
            Assert.NotNull(Outcome((done, fail) => referrals.TakeReward(inviter, install, _ => done(), fail)));
        }

        Assert.Equal((0, 6), (list.NotTakenCount, referrals.ToJson()["invtd_frnds_cnt"].AsInt));
        // The loaded list is kept and handed out again until the game has been away for 200.
        Assert.Same(list, Result<RewardInformation>((done, fail) => referrals.LoadRewardInformation(inviter, done, fail)));
        Minimise(200);
        Assert.NotSame(list, Result<RewardInformation>((done, fail) => referrals.LoadRewardInformation(inviter, done, fail)));
    }

    [Fact]
    public void A_take_whose_check_is_wrong_gives_nothing()
    {
        var (referrals, inviter, installs) = InviteTwo("forged");
        var list = Result<RewardInformation>((done, fail) => referrals.LoadRewardInformation(inviter, done, fail));

        var failure = Outcome((done, fail) => referrals.TakeReward(inviter, installs[0], _ => done(), fail));

        // The list itself loads with a wrong check word; only the take fails, leaving both rewards
        // open and the friend count at 0.
        Assert.Equal(("-1: Parse server answer error", 2, 0), (failure, list.NotTakenCount, referrals.ToJson()["invtd_frnds_cnt"].AsInt));
    }

    [Fact]
    public void The_mock_rewards_without_a_server()
    {
        var feature = new ReferralsFeature(new() { Secret = "", CheckWord = "", ParamsFileName = "referrals_params.json", UseMockModule = true });
        Launch(feature);

        // No game server is launched and there is no inviter, which the mock accepts.
        var take = Result<RewardTakeAnswer>((done, fail) => feature.Referrals.TakeReward(null, "7", done, fail));

        Assert.InRange(take.RewardCount, 1, 7);
        Assert.Equal(Enumerable.Repeat("7", take.RewardCount), take.Rewards.Select(reward => reward.InstallationId));
        Assert.Empty(Server.TakeRequests("/referrals"));
    }

    private (IReferralsModule Referrals, string Inviter, string[] Installs) InviteTwo(string checkWord)
    {
        var feature = new ReferralsFeature(new() { Secret = Secrets.Referrals, CheckWord = checkWord, ParamsFileName = "referrals_params.json" });
        // The game server has to be launched as well, because CreatePlayer works through its
        // connection.
        Launch(NewGameServer(), feature);
        var inviter = CreatePlayer().Id;
        return (feature.Referrals, inviter, [.. Enumerable.Range(0, 2).Select(_ => Server.Operator.RecordInstall(inviter, CreatePlayer().Id))]);
    }
}
