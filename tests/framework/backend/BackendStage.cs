using Vorlane.Chronometer;
using Vorlane.GameCore;
using Vorlane.GameCore.AppEvents;
using Vorlane.GameCore.Features;
using Vorlane.GameCore.Features.Alerts;
using Vorlane.GameCore.Features.Chronometer;
using Vorlane.GameCore.Features.CoreDefaults;
using Vorlane.GameCore.Features.KUVO;
using Vorlane.GameCore.Features.KUVOFiles;
using Vorlane.GameCore.Features.Save;
using Vorlane.GameCore.Features.SaveExchange;
using Vorlane.KUVO;
using Vorlane.Server;

namespace Vorlane.Testing;

/// <summary>
/// A stage with the clock, the backend client, the core defaults, the save and its exchange, against the real server on loopback.
/// Each <see cref="Launch"/> after the first stands for a new process on the same data folder.
/// </summary>
public class BackendStage : FeatureStage
{
    public const long Noon = 1_800_014_400;

    private readonly (DeviceClock Time, string Country, string Version) deviceBefore = (Device.Time, Device.Country, Application.Version);
    private bool launched;

    public BackendStage()
    {
        SetDeviceClock(Noon, sinceBoot: 1000);
        Options.AlertControllerFactories = [new AlertRecorder(Raised)];
        Offline = false;
    }

    public static ServerSecrets Secrets => TestServer.Secrets;

    public static IFeatureStorage Features => VLGC.Features;

    public TestServer Server { get; } = new(DateTimeOffset.FromUnixTimeSeconds(Noon));

    /// <summary>While set, requests go to a port that nobody listens on.</summary>
    public bool Offline
    {
        get;
        set => (field, Web.Server) = (value, Task.FromResult(new Uri(value ? TestServer.NobodyListens : Server.Address)));
    }

    /// <summary>Every alert that came up, whether or not it has a dialog.</summary>
    public List<Alert> Raised { get; } = [];

    /// <summary>The link that opens the app at the next launch.</summary>
    public string? Link { get; set; }

    // What the next launch is configured with. The secrets are filled in then.

    public TimeModuleParams Clock { get; set; } = new();

    public Configuration Client { get; set; } = new() { Version = "1.0", ApiUrl = "/backend" };

    public KUVOFilesFeatureConfig Files { get; set; } = new() { BuiltInSalt = Secrets.PackWrap };

    public SaveFeatureConfig SaveConfig { get; set; } = new() { Salt = "the salt of the tests", TagSalt = "tag", Vector = new byte[8] };

    public CloudSaveProvider? Cloud { get; set; }

    public static string InData(string path) => Path.Combine(Folders.Data, path);

    /// <summary>Gives the device a date and an uptime of its own; the server keeps its time.</summary>
    public static void SetDeviceClock(long unixTime, long sinceBoot) =>
        Device.Time = new ManualDeviceClock(DateTimeOffset.FromUnixTimeSeconds(unixTime), TimeSpan.FromSeconds(sinceBoot));

    /// <summary>Runs an operation to its callback. Answers null for success, else "code: message".</summary>
    public static string? Outcome(Action<Block, FailBlock> operation)
    {
        var (done, failure) = (false, (string?)null);
        operation(() => done = true, (code, message) => (done, failure) = (true, $"{code}: {message}"));
        RunUntil(() => done);
        return failure;
    }

    /// <summary>Starts the backend's features and these, and runs frames until all have started.</summary>
    public void Launch(params Feature[] others) => Launch(_ => others);

    /// <summary>The same, for features that listen for pause, resume or quit.</summary>
    public void Launch(Func<IAppEvents, IEnumerable<Feature>> others)
    {
        NewProcess();
        Start(events => [.. BackendFeatures(events), .. others(events)]);
    }

    /// <summary>The same for a start that fails or asks a question: it runs until an alert comes up, or all have started.</summary>
    public void LaunchUntilAlert(params Feature[] others)
    {
        NewProcess();
        Create(events => [.. BackendFeatures(events), .. others]);
        var started = false;
        VLGC.Initialize(Options, () => started = true);
        RunUntil(() => started || Raised.Count > 0);
    }

    /// <summary>Saves and ends the process, as closing the window does.</summary>
    public static void Close()
    {
        Application.Pause();
        Features.Save().Save(new SaveOptions().WithOnExit());
        Application.ShutDown();
    }

    /// <summary>Lets time pass on the device and the server, but not in the game.</summary>
    public void Pass(long seconds)
    {
        Server.Clock.Advance(TimeSpan.FromSeconds(seconds));
        ((ManualDeviceClock)Device.Time).Advance(TimeSpan.FromSeconds(seconds));
    }

    /// <summary>Puts the app away for that long, with the save that the start-up chain makes on a pause.</summary>
    public void Minimise(long seconds)
    {
        Application.Pause();
        Features.Save().Save(new SaveOptions().WithOnExit());
        Pass(seconds);
        Application.Resume();
        Settle();
    }

    public override void Dispose()
    {
        GC.SuppressFinalize(this);
        (Device.Time, Device.Country, Application.Version) = deviceBefore;
        using (Server)
            base.Dispose();
    }

    private void NewProcess()
    {
        if (launched)
        {
            GameLoop.WaitForOutsideWork(TimeSpan.FromMinutes(1));
            var server = Web.Server;
            FrameRunner.Reset();
            Web.Server = server;
            Options.AlertsRoot = Scenes.Keep(CoreCanvasTemplate.Build()).Require<CoreCanvasController>().AlertsRoot;
        }

        launched = true;
        Application.LaunchLink = Link;
        Server.Requests.Clear();
        Raised.Clear();
    }

    private Feature[] BackendFeatures(IAppEvents events)
    {
        Clock.ApiKey = Secrets.Time;
        (Client.ApiKey, Client.SecretKey, Client.WrappingSalt) = (Secrets.BackendKey, Secrets.Backend, Secrets.PackWrap);
        return
        [
            new ChronometerFeature(new() { TimeModuleParams = Clock }, events),
            new KUVOFeature(new() { Configuration = Client }),
            new KUVOFilesFeature(Files),
            new CoreDefaultsFeature(new() { HardCurrencyIconPack = new("currency/crystal") }, events),
            new SaveExchangeFeature(new() { Connection = new(Secrets.SaveExchange) }),
            new SaveFeature(events, SaveConfig, Cloud),
        ];
    }

    private sealed class AlertRecorder(List<Alert> raised) : IAlertControllerFactory
    {
        public AlertController? GetController(Alert alert)
        {
            raised.Add(alert);
            return null;
        }
    }
}
