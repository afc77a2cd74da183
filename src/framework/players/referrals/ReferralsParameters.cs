using Vorlane.GameCore.Json;

namespace Vorlane.Referals;

/// <summary>What the backend may change about referrals without a new build.</summary>
/// <param name="ReloadPeriod">For how many seconds a loaded list of installs is reused.</param>
public sealed record ReferralsParameters(string Url, double InviteReward, long ReloadPeriod)
{
    public ReferralsParameters(JsonData file) : this(file["url"].AsString, file["invite_reward"].AsDouble, file["reload_period"].AsLong) { }
}
