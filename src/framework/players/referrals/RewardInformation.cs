using Vorlane.GameCore.Json;

namespace Vorlane.Referals;

/// <summary>One install that came through the player's link.</summary>
public sealed class RewardedItem(JsonData node)
{
    public string? InstallerId { get; private set; } = node["installer_id"].StringOr(null);

    /// <summary>In Unix seconds.</summary>
    public long InstallTimestamp { get; private set; } = node["install_timestamp"].AsLong;

    /// <summary>What a reward is taken by.</summary>
    public string? InstallationId { get; } = node["installation_id"].StringOr(null);

    public bool RewardTaken { get; private set; } = node["status"].AsBool;

    public void Take() => RewardTaken = true;

    internal static RewardedItem[] ReadAll(JsonData list) => [.. list.Children.Select(item => new RewardedItem(item))];

    internal void UpdateFrom(RewardedItem newer)
    {
        InstallerId = string.IsNullOrEmpty(newer.InstallerId) ? InstallerId : newer.InstallerId;
        InstallTimestamp = newer.InstallTimestamp > 0 ? newer.InstallTimestamp : InstallTimestamp;
        RewardTaken = newer.RewardTaken;
    }
}

/// <summary>The answer to a take.</summary>
public sealed class RewardTakeAnswer(JsonData answer)
{
    public int RewardCount { get; } = answer["reward_count"].AsInt;

    public IReadOnlyList<RewardedItem> Rewards { get; } = RewardedItem.ReadAll(answer["rewards"]);
}

/// <summary>The installs and the clicks of the player's link.</summary>
public sealed class RewardInformation(JsonData answer)
{
    public IReadOnlyList<RewardedItem> RewardedItems { get; } = RewardedItem.ReadAll(answer["rewarded_list"]);

    public IReadOnlyList<long> ClickTimestamps { get; } = [.. answer["clicked_list"].Children.Select(click => click["click_timestamp"].AsLong)];

    public int NotTakenCount => RewardedItems.Count(item => !item.RewardTaken);

    /// <summary>Brings the list in line with a take, so that it need not be loaded again.</summary>
    public void Validate(RewardTakeAnswer take)
    {
        if (take.RewardCount == 0)
            return;

        foreach (var item in RewardedItems.Where(item => !string.IsNullOrEmpty(item.InstallationId)))
        {
            if (take.Rewards.LastOrDefault(reward => reward.InstallationId == item.InstallationId) is { } newer)
                item.UpdateFrom(newer);
        }
    }
}
