namespace Vorlane.Ads;

/// <summary>Stands in for an advert mediation SDK. It draws nothing: it notes its calls in the journal and answers in a later frame.</summary>
public sealed class MediationSdk
{
    public const string Service = "adverts";

    static MediationSdk() => GameLoop.Resetting += () => Instance = new();

    private MediationSdk() { }

    public event Block? Initialized;

    public static MediationSdk Instance { get; private set; } = new();

    public AdFormat Rewarded { get; } = new("rewarded", new AdReward("reward", 1));

    public AdFormat Interstitial { get; } = new("interstitial", reward: null);

    public string SdkKey { private get; set; } = "";

    public void Initialize()
    {
        Journal.Write(Service, "initialize", ("hasKey", SdkKey.Length > 0));
        GameLoop.Post(() => Initialized.SafeInvoke());
    }

    /// <summary>In place of the SDK's own page for testers, a line for the log console.</summary>
    public void ShowMediationDebugger()
    {
        Journal.Write(Service, "debugger", ("rewarded", Rewarded.ReadyUnits), ("interstitial", Interstitial.ReadyUnits));
        Log.Info($"Adverts ready: {Rewarded.ReadyUnits.Count} rewarded, {Interstitial.ReadyUnits.Count} interstitial.");
    }
}
