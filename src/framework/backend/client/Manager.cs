/*
 * Owns the state, the modules and the scene object of the one running client. CreateManager
 * retires any earlier instance, loads the save file and builds the new one; Start then reads the
 * parameters, and VersionCheck, in the other half of the class, talks to the backend. From then on
 * ApplicationBehaviour reports pause and resume, which go to each module. The player's highest
 * price lives in the game's save through ToJson and FromJson, apart from the client's own state
 * file.
 */
using Vorlane.Chronometer;
using Vorlane.GameCore;
using Vorlane.GameCore.Features.KUVOFiles;
using Vorlane.GameCore.Json;
using Vorlane.KUVO.Modules.Codes;
using Vorlane.KUVO.Modules.Files;
using Vorlane.KUVO.Modules.GDPR;
using Vorlane.KUVO.Networking;
using Vorlane.KUVO.Saving;
using Vorlane.Utils;

namespace Vorlane.KUVO.General;

/// <summary>The running client behind <see cref="KUVO"/>: its state, its modules and its scene object.</summary>
internal sealed partial class Manager : ISavable, IApplicationManager
{
    private const string StateName = "state";
    private const string SceneObjectName = "KUVO";
    private const string MaxPurchasedPriceKey = "max_purchased_price";

    private readonly NetworkBehaviour network;
    /// <summary>
    /// Empty until Start has read the rules; until then GetPurchaserType answers NEWBIE.
    /// </summary>
    private PurchaserData[] purchasers = [];
    private double maxPurchasedPrice;

    static Manager() => GameLoop.Resetting += () => Instance = null;

    private Manager(Configuration configuration, SaveManager saveManager)
    {
        SaveManager = saveManager;
        saveManager.AddSavable(this);

        Logger.LogMessage("Loading General State");
        State = new State(configuration, JsonData.Parse(saveManager.GetSave(StateName)?.Data));
        network = Scenes.Keep(SceneObjectName, new NetworkBehaviour(State));
        // Shares the network's scene object, so destroying that object in CreateManager also ends
        // a replaced client's subscriptions to the application's events.
        network.Object.Add(new ApplicationBehaviour(this));

        // The modules cannot read the records of another version of the client, so they start afresh.
        Logger.LogMessage("Loading modules...");
        var factory = new ModulesFactory(State.SDKVersion == State.CurrentSDKVersion ? saveManager : null);
        // Must follow the comparison above; set earlier, the versions would always match and
        // records of another version would reach the modules.
        State.SDKVersion = State.CurrentSDKVersion;
        FilesModule = factory.CreateFileModule(network, State);
        CodesModule = factory.CreateCodesModule(network, State);
        GDPRModule = ModulesFactory.CreateGDPRModule(network);
        // The check-in, pause and resume go through the modules in this order.
        State.Modules = [FilesModule, CodesModule, GDPRModule];
        Logger.LogMessage("Modules loaded.");
        Logger.LogMessage("General State loaded");

        saveManager.Clean();
    }

    /// <summary>Null until the client has started.</summary>
    public static Manager? Instance { get; private set; }

    public State State { get; }
    public SaveManager SaveManager { get; }
    public FilesModule FilesModule { get; }
    public CodesModule CodesModule { get; }
    public GDPRModule GDPRModule { get; }
    public float StoreTax { get; private set; }

    /// <summary>Makes a new instance from the state file. One that a failed start left behind writes its state and goes first.</summary>
    public static async Task<Manager> CreateManager(Configuration configuration)
    {
        Instance?.SaveManager.SaveState();
        Instance?.network.Object.Destroy();
        // Cleared before the await, so that while the save file loads KUVO counts as not started
        // and its calls give defaults instead of reaching the destroyed client.
        Instance = null;

        Logger.LogMessage("Manager initializing...");
        var saveManager = new SaveManager();
        await saveManager.LoadSaveManager();
        Instance = new Manager(configuration, saveManager);
        Logger.LogMessage("Manager initialized.");
        return Instance;
    }

    /// <summary>Reads the client's own parameters. That is before the check-in, so a pushed copy acts one launch later.</summary>
    public void Start()
    {
        var defaults = VLGC.Features.KUVOFiles().ParametersByName(State.Configuration.ConfigName);
        // Keeps the order of the configuration, on which GetPurchaserType depends.
        purchasers = [.. defaults["purchasers"].Children.Select(rule => new PurchaserData(rule))];
        StoreTax = defaults["store_tax"].AsFloat;
        Logger.LogMessage($"Started, version {State.Configuration.Version}");
        FilesModule.UpdateRuntimeReplaceAllowed(true);
    }

    /// <summary>
    /// Keeps the largest single sum, not a total: after 5 and then 3 it is still 5.
    /// </summary>
    public void AddPurchase(double sum) => maxPurchasedPrice = Math.Max(maxPurchasedPrice, sum);

    /// <summary>The segment of the last rule that the player meets.</summary>
    public PurchaserType GetPurchaserType()
    {
        var days = DateUtils.SecondsToFullDays(TimeModule.TotalTime);
        // Both limits are inclusive, and a later rule wins over an earlier one even if its limits
        // are lower, so rules belong in rising order. With rules of sum and days (0, 0), (10, 0)
        // and (10, 7), a player with a highest price of 12 on day 3 gets the second. NEWBIE also
        // covers a player who meets none.
        return purchasers.LastOrDefault(rule => maxPurchasedPrice >= rule.MinPurchaseSum && days >= rule.MinDays)?.Type ?? PurchaserType.NEWBIE;
    }

    public JsonData ToJson() => new() { [MaxPurchasedPriceKey] = maxPurchasedPrice };

    public void FromJson(JsonData node)
    {
        // An absent node leaves the price alone; any other replaces it, even with a lower one.
        if (!node.IsAbsent)
            maxPurchasedPrice = node[MaxPurchasedPriceKey].AsDouble;
    }

    /// <summary>
    /// Uses the name under which the constructor looks the state up again.
    /// </summary>
    public Save ToSave() => new(StateName, State.EncodeData().ToString());

    /// <summary>
    /// Also runs on quitting. The modules go first, so that what they change on a pause is still in
    /// the state that is written.
    /// </summary>
    public void OnPauseApplication()
    {
        Logger.LogMessage("Pause Application");
        State.Modules.ForEach(module => module.OnPauseApplication());
        SaveManager.SaveState();
    }

    public void OnResumeApplication()
    {
        Logger.LogMessage("Resume Application");
        State.Modules.ForEach(module => module.OnResumeApplication());
        // No caller waits for this check, so its outcome shows only in the state and the modules.
        if (isLaunchProcessed && State.Configuration.VersionCheckOnResume)
            VersionCheck(null, null);

        CodesModule.CheckPendingBonusData(onResume: true);
    }
}
