using System.Globalization;
using Vorlane.GameCore.Json;
using Vorlane.Utils;

namespace Vorlane.Referals;

/// <summary>Invents installs and clicks, to try the invitation screens without a server. It never fails.</summary>
public sealed class ReferralsModuleMock(ReferralsParameters parameters, string link) : ReferralsModuleBase(parameters)
{
    public override void LoadLink(string? playerId, Block<string>? onSuccess, FailBlock? onFail) => onSuccess.SafeInvoke(ConnectionLink = link);

    public override void LoadRewardInformation(string? playerId, Block<RewardInformation>? onSuccess, FailBlock? onFail) =>
        onSuccess.SafeInvoke(new RewardInformation(new JsonData
        {
            ["rewarded_list"] = Several(Dice.Next(10), () => Install(null)),
            ["clicked_list"] = Several(Dice.Next(5), () => new JsonData { ["click_timestamp"] = SomeTimeLastWeek() }),
        }));

    public override void TakeReward(string? playerId, string? installationId, Block<RewardTakeAnswer>? onSuccess, FailBlock? onFail)
    {
        var count = Dice.Next(1, 8);
        var answer = new JsonData { ["reward_count"] = count, ["rewards"] = Several(count, () => Install(installationId)) };
        FinishTake(new RewardTakeAnswer(answer), onSuccess);
    }

    private static JsonData Install(string? installationId) => new()
    {
        ["installer_id"] = SomeId(),
        ["installation_id"] = installationId ?? SomeId(),
        ["install_timestamp"] = SomeTimeLastWeek(),
        ["status"] = Dice.NextDouble() > 0.67,
    };

    private static JsonData Several(int count, Func<JsonData> invent) => JsonData.NewArray(Enumerable.Range(0, count).Select(_ => invent()));

    private static string SomeId() => Dice.Next(1, 20).ToString(CultureInfo.InvariantCulture);

    private static long SomeTimeLastWeek() =>
        DateUtils.UnixTimestamp(Device.UtcNow) - Dice.Next(2 * DateUtils.SecondsInHour, DateUtils.SecondsInWeek);
}
