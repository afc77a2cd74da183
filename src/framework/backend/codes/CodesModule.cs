/*
 * Carries a code from the launch link or the player's typing through the backend to the game's
 * adapter. CheckPendingBonusData and TryRequestCode are the two entries; both do nothing until
 * CodesAdapter is set. Codes from the backend arrive in callbacks through Redeem, while test codes
 * skip the network, and both kinds end in Take, which applies a code or queues it in the state. A
 * CodeApplicationProgress collects what one pass granted, and ProcessProgressData turns it into
 * alerts. The queue is restored from the save in the constructor and written out by ToSave.
 */
using Vorlane.GameCore;
using Vorlane.GameCore.Features.Alerts;
using Vorlane.GameCore.Json;
using Vorlane.KUVO.General;
using Vorlane.KUVO.Networking;
using Vorlane.KUVO.Saving;
using Vorlane.KUVO.Utils;

namespace Vorlane.KUVO.Modules.Codes;

/// <summary>Redeems bonus codes, typed or brought by the link that opened the app, and hands them to the game.</summary>
internal sealed class CodesModule : Module, ISavable
{
    public const string CodesStateNameKey = "codes_state";
    private const string LinkMarker = "code=";

    private readonly TestCodeManager testCodeManager = new();
    private readonly CodesState state = new();
    private readonly IState client;

    public CodesModule(INetworkBehaviour network, IState client, JsonData saved)
        : base(network)
    {
        this.client = client;
        Validator = new BonusCodeValidator(client.Configuration.PatternsConfig, testCodeManager);
        state.DecodeData(saved);
        Activate();
        Logger.LogMessage("Codes module created.");
    }

    public override string Abbreviation => "c";

    public BonusCodeValidator Validator { get; }

    /// <summary>Setting it applies the codes that are waiting.</summary>
    public ICodesAdapter? CodesAdapter
    {
        private get;
        set
        {
            // The field must be set first, because the check reads the property and returns at
            // once while it is null.
            field = value;
            CheckPendingBonusData(onResume: false);
        }
    }

    protected override ModuleState ModuleState => state;

    public static void CodeActivated(BonusData data)
    {
        if (data.Currency > 0 || data.HasOtherStuff)
            ShowBonusAlert(data.ToBonusAlertContent());
    }

    public static void ShowBonusAlert(BonusAlertContent content) => VLGC.Features.Alerts().AddAlert(new BonusAlert(content));

    public static void ShowRestartAlert() => VLGC.Features.Alerts().AddAlert(new BonusRestartAlert());

    public Save ToSave() => new(CodesStateNameKey, state.EncodeData().ToString());

    /// <summary>
    /// Redeems the launch link's code, then applies the cached ones. The link stays, so its code is sent at every resume:
    /// the backend refuses the repeat, and the player hears of no failure here.
    /// </summary>
    public void CheckPendingBonusData(bool onResume)
    {
        if (CodesAdapter is null)
            return;

        // Test links, the pending code and the cached codes add to this one object, so a pass ends
        // in one report and not in an alert for each code.
        var progress = new CodeApplicationProgress();
        foreach (var code in testCodeManager.FindTestLinks())
            Take(code, progress, mayWaitForRestart: false);

        // Both outcomes end in Finish: with no link, or with a refused code, the cached codes and
        // the test links' grants are still dealt with.
        RequestPendingCode(
            code =>
            {
                Take(code, progress, mayWaitForRestart: onResume);
                Finish();
            },
            (_, _) => Finish());

        void Finish()
        {
            // The adapter is read anew on each turn, so if it is cleared midway the remaining
            // codes stay in the queue.
            while (CodesAdapter is { } game && state.CachedCodes.TryDequeue(out var cached))
                progress.AddFrom(game.ApplyCode(cached));

            ProcessProgressData(progress);
        }
    }

    /// <summary>Redeems a typed code. Without an adapter nothing happens, and neither callback is called.</summary>
    public void TryRequestCode(string? code, Block? onSuccess, FailBlock? onFail)
    {
        if (CodesAdapter is null)
            return;

        if (string.IsNullOrEmpty(code))
            onFail.Report(FailCode.IncorrectPendingCode, "There is wrong requested code");
        else if (testCodeManager.GetTestCode(code) is { } testCode)
            Grant(testCode, mayWaitForRestart: false);
        else
            Redeem(code, redeemed => Grant(redeemed, mayWaitForRestart: true), onFail);

        // Success is reported even when Take has queued the code and not applied it, since the
        // backend has accepted it by then.
        void Grant(BonusCode redeemed, bool mayWaitForRestart)
        {
            var progress = new CodeApplicationProgress();
            Take(redeemed, progress, mayWaitForRestart);
            ProcessProgressData(progress);
            onSuccess.SafeInvoke();
        }
    }

    private static void ProcessProgressData(CodeApplicationProgress progress)
    {
        if (progress.RequiresRestart)
            ShowRestartAlert();

        // Shows nothing for an empty result, so a pass that granted nothing stays silent.
        CodeActivated(progress.BonusData);
    }

    /// <summary>
    /// Null, an empty query and one without the marker fail here without a network call. A query of
    /// "code=ABC" is redeemed as "ABC".
    /// </summary>
    private void RequestPendingCode(Block<BonusCode> onSuccess, FailBlock onFail)
    {
        if (client.NativeDataAdapter.PendingQuery is not { Length: > 0 } query)
            onFail.Report(FailCode.EmptyPendingQuery, "There is no pending query.");
        else if (!query.Contains(LinkMarker))
            onFail.Report(FailCode.IncorrectPendingCode, "There is wrong pending code within query");
        else
            Redeem(query.Replace(LinkMarker, ""), onSuccess, onFail);
    }

    private void Redeem(string code, Block<BonusCode> onSuccess, FailBlock? onFail) =>
        Network.RequestRedeemCode(code, answer => onSuccess(new BonusCode(answer["action_data"])), onFail);

    /// <summary>
    /// Queues the code when the adapter is gone, or when the game wants a restart and the caller
    /// lets the code wait; otherwise applies it at once. Test codes are taken with waiting off, so
    /// they are applied even if the game asks for a restart.
    /// </summary>
    private void Take(BonusCode code, CodeApplicationProgress progress, bool mayWaitForRestart)
    {
        if (CodesAdapter is not { } game)
        {
            // The game left while the request was under way, and the backend will not accept the code again.
            state.CachedCodes.Enqueue(code);
        }
        else if (game.RequiresRestart(code) && mayWaitForRestart)
        {
            state.CachedCodes.Enqueue(code);
            progress.RequireRestart();
        }
        else
        {
            // The sum forgets other gifts once it holds currency: (0, true) plus (50, false) gives
            // (50, false).
            progress.AddFrom(game.ApplyCode(code));
        }
    }
}
