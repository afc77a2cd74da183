using Vorlane.GameCore.Adapters;
using Vorlane.GameCore.Json;

namespace Vorlane.Referals;

/// <summary>The player's invitation link, the installs that came through it, and their rewards. The caller credits a reward.</summary>
public interface IReferralsModule : IDisposable
{
    /// <summary>Empty until it has been loaded.</summary>
    string ConnectionLink { get; }

    bool HasConnectionLink { get; }

    /// <summary>The premium currency for one install.</summary>
    double InviteReward { get; }

    void LoadLink(string? playerId, Block<string>? onSuccess, FailBlock? onFail);

    void LoadRewardInformation(string? playerId, Block<RewardInformation>? onSuccess, FailBlock? onFail);

    void TakeReward(string? playerId, string? installationId, Block<RewardTakeAnswer>? onSuccess, FailBlock? onFail);

    double CalculateReward(int rewardCount);

    void OnGameConnected(IAnalyticsAdapter? analytics);

    JsonData ToJson();

    void FromJson(JsonData? node);
}
