/*
 * Follows an invitation from link to reward: a player's link is opened and its clicks are listed,
 * then installs recorded through the operator are paid out once each. The two helpers sign their
 * requests with the referral secret, or with a wrong one that a test passes in to be refused.
 */
namespace Vorlane.Server.Tests;

public sealed class ReferralTests : ServerTest
{
    [Fact]
    public async Task FollowingALinkIsRecordedAndOnlyTheLatestClicksAreKept()
    {
        var (inviter, _) = await CreatePlayer();
        var link = (string)(await Get($"/referrals/player/get-link?player_id={inviter}").Response())["link"]!;
        List<long> clicks = [];
        // The clock moves a second before each click, so the times are distinct. Of 102 clicks the
        // first two drop out and the last 100 remain, oldest first.
        for (var click = 0; click < 102; click++)
        {
            clicks.Add(++Clock.Now);
            Assert.Contains("Vorlane Stories", await Http.GetStringAsync(link));
        }

        Assert.Equal(clicks[2..], (await Rewards(inviter).Response())["clicked_list"].Each<long>("click_timestamp"));
        Assert.Equal(404, await Get("/referrals/player/get-link?player_id=1").ErrorCode());
        Assert.Equal(HttpStatusCode.NotFound, await Get("/referrals/invite/1").Status());
    }

    [Fact]
    public async Task AnInstallPaysItsInviterOnce()
    {
        var ((inviter, _), (stranger, _)) = (await CreatePlayer(), await CreatePlayer());
        var (first, second) = (Operator.RecordInstall(inviter, "2001"), Operator.RecordInstall(inviter, "2002"));
        // An installer counts for one inviter, and nobody can be their own.
        Assert.Throws<RefusedException>(() => Operator.RecordInstall(stranger, "2001"));
        Assert.Throws<RefusedException>(() => Operator.RecordInstall(inviter, inviter));
        Assert.Equal(403, await Rewards(inviter, "guess").ErrorCode());
        Assert.Equal(403, await Take(inviter, first, "guess").ErrorCode());
        // The signature is right but the install belongs to another player. None of these refusals
        // may use up the reward, which is taken next.
        Assert.Equal(404, await Take(stranger, first).ErrorCode());

        var taken = await Take(inviter, first).Response();
        Assert.Equal(1, (int)taken["reward_count"]!);
        // The "1" is the reward count, which the answer's signature covers.
        Assert.Equal(Md5(Salt + Secrets.ReferralsCheckWord + inviter + "1" + Secrets.Referrals), (string?)taken["out_key"]);
        // The clock has not moved since the install was recorded, so its time is still the current
        // one.
        Assert.Equal(
            $$"""[{"installer_id":"2001","install_timestamp":{{Clock.Now}},"installation_id":"{{first}}","status":true}]""",
            taken["rewards"]!.ToJsonString());
        Assert.Equal(409, await Take(inviter, first).ErrorCode());
        var installs = (await Rewards(inviter).Response())["rewarded_list"];
        // A reward that was taken stays in the list, marked true.
        Assert.Equal([true, false], installs.Each<bool>("status"));
        Assert.Equal(0, await Take(inviter, second).ErrorCode());
    }

    private Task<HttpResponseMessage> Rewards(string player, string? secret = null) =>
        Post("/referrals/player/get-reward-list", [("player_id", player), .. Signature(Salt + player + (secret ?? Secrets.Referrals))]);

    /// <summary>
    /// The install id comes before the player's in the signed text, and swapping them would change
    /// the hash.
    /// </summary>
    private Task<HttpResponseMessage> Take(string player, string install, string? secret = null) => Post(
        "/referrals/player/take-reward-for-list",
        [("player_id", player), ("ids[0]", install), .. Signature(Salt + install + player + (secret ?? Secrets.Referrals))]);
}
