using Vorlane.GameCore.Adapters;
using Vorlane.GameCore.Json;
using Vorlane.Referals.Analytics;

namespace Vorlane.Referals;

/// <summary>The bookkeeping that the real module and the mock share: the link, the reward and the count of invited friends.</summary>
public abstract class ReferralsModuleBase(ReferralsParameters parameters) : IReferralsModule
{
    private const string CountKey = "invtd_frnds_cnt";

    private int invitedFriendsCount;
    private IAnalyticsAdapter? analyticsAdapter;

    public string ConnectionLink { get; protected set; } = "";

    public bool HasConnectionLink => ConnectionLink.Length > 0;

    public double InviteReward => parameters.InviteReward;

    protected ReferralsParameters Parameters => parameters;

    public abstract void LoadLink(string? playerId, Block<string>? onSuccess, FailBlock? onFail);

    public abstract void LoadRewardInformation(string? playerId, Block<RewardInformation>? onSuccess, FailBlock? onFail);

    public abstract void TakeReward(string? playerId, string? installationId, Block<RewardTakeAnswer>? onSuccess, FailBlock? onFail);

    public double CalculateReward(int rewardCount) => Math.Max(0, InviteReward * rewardCount);

    public void OnGameConnected(IAnalyticsAdapter? analytics) => analyticsAdapter = analytics;

    public JsonData ToJson() => new() { [CountKey] = invitedFriendsCount };

    public void FromJson(JsonData? node)
    {
        if (node is { HasValue: true })
            invitedFriendsCount = node[CountKey].AsInt;
    }

    public virtual void Dispose() => GC.SuppressFinalize(this);

    /// <summary>Every take counts one friend, whatever number of rewards it brought.</summary>
    protected void FinishTake(RewardTakeAnswer answer, Block<RewardTakeAnswer>? onSuccess)
    {
        onSuccess.SafeInvoke(answer);
        analyticsAdapter?.PostEvent(AnalyticsKeys.InviteFriends, [], default);
        invitedFriendsCount++;
        analyticsAdapter?.AddNumberToUserProfile(AnalyticsKeys.InvitedFriends, invitedFriendsCount);
    }
}
