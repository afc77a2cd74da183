using Vorlane.Chronometer;
using Vorlane.GameCore;

namespace Vorlane.Referals;

/// <summary>Referrals on the referral server. The link is kept for the whole run, and the list of installs for a while.</summary>
public sealed class ReferralsModule : ReferralsModuleBase
{
    private const string NoPlayerId = "Incorrect PlayerId";

    private static ReferralsModule? instance;

    private readonly ConnectionBehaviour connection;
    private RewardInformation? rewardInformation;
    private long loadTime;

    static ReferralsModule() => GameLoop.Resetting += () => instance = null;

    private ReferralsModule(ReferralsParameters parameters, string secret, string checkWord) : base(parameters) =>
        connection = Scenes.Keep("~~ReferralsServer", new ConnectionBehaviour(parameters.Url, secret, checkWord));

    /// <summary>Creates the one module of the process.</summary>
    /// <param name="checkWord">The word that the server mixes into the check of a take.</param>
    public static ReferralsModule Init(ReferralsParameters parameters, string secret, string checkWord)
    {
        if (instance is not null)
            Logger.Warning(nameof(ReferralsModule), "'ReferralsModule.Init' called twice.");
        return instance ??= new ReferralsModule(parameters, secret, checkWord);
    }

    public override void LoadLink(string? playerId, Block<string>? onSuccess, FailBlock? onFail)
    {
        if (string.IsNullOrEmpty(playerId))
            onFail.SafeInvoke(-1, NoPlayerId);
        else if (HasConnectionLink)
            onSuccess.SafeInvoke(ConnectionLink);
        else
            connection.GetLink(playerId, link => onSuccess.SafeInvoke(ConnectionLink = link), onFail);
    }

    public override void LoadRewardInformation(string? playerId, Block<RewardInformation>? onSuccess, FailBlock? onFail)
    {
        if (string.IsNullOrEmpty(playerId))
            onFail.SafeInvoke(-1, NoPlayerId);
        else if (rewardInformation is not null && TimeModule.ActualTime - loadTime < Parameters.ReloadPeriod)
            onSuccess.SafeInvoke(rewardInformation);
        else
            connection.GetRewardList(playerId, Keep, onFail);

        void Keep(RewardInformation loaded)
        {
            (rewardInformation, loadTime) = (loaded, TimeModule.ActualTime);
            onSuccess.SafeInvoke(loaded);
        }
    }

    public override void TakeReward(string? playerId, string? installationId, Block<RewardTakeAnswer>? onSuccess, FailBlock? onFail)
    {
        if (string.IsNullOrEmpty(playerId) || string.IsNullOrEmpty(installationId))
            onFail.SafeInvoke(-1, "Incorrect incoming data");
        else
            connection.TakeReward(playerId, installationId, Merge, onFail);

        void Merge(RewardTakeAnswer answer)
        {
            rewardInformation?.Validate(answer);
            FinishTake(answer, onSuccess);
        }
    }

    public override void Dispose()
    {
        instance = null;
        base.Dispose();
    }
}
