namespace Vorlane.Clans.Settings;

/// <summary>The "warehouse" settings of resources shared between clan mates. Times are seconds; anything missing reads 0.</summary>
public sealed class WarehouseConfig(JsonData json)
{
    /// <summary>After an accepted request, no new one for this long.</summary>
    public long BlockRequestInterval { get; } = json["block_request_interval"].AsLong;

    /// <summary>Scales a request's value into what all its donations together give.</summary>
    public double ResourceRequestCommonMultiplier { get; } = json["resource_request_common_multiplier"].AsDouble;

    /// <summary>A donor earns the game's coins per second times this.</summary>
    public double ResourceRequestRewardCPSMultiplier { get; } = json["resource_request_reward_cps_multiplier"].AsDouble;

    /// <summary>How often one player may give to one request; also what one gift's share is divided by.</summary>
    public int ResourceDonationMaxCount { get; } = json["resource_donation_max_count"].AsInt;

    /// <summary>How long the record of one's gifts to a request is kept after the last of them.</summary>
    public long DonateInfoLifeTime { get; } = json["max_donate_info_life_time"].AsLong;

    /// <summary>Gifts taken longer ago than this count as old on the take screen.</summary>
    public long IncomeDonationOldTime { get; } = json["income_donation_old_time"].AsLong;

    /// <summary>A taken gift that the game has not accepted within this time is dropped.</summary>
    public long IncomeDonationForgetTime { get; } = json["income_donation_forget_time"].AsLong;

    /// <summary>Between two checks with the server for gifts.</summary>
    public long InvalidateInterval { get; } = json["invalidate_interval"].AsLong;
}
