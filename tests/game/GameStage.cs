using Vorlane.App;
using Vorlane.Game;
using Vorlane.Game.Configs;
using Vorlane.Game.Controllers;
using Vorlane.Game.Controllers.Core;
using Vorlane.Game.Save.Models;
using Vorlane.Game.Shop;
using Vorlane.GameCore.Json;
using Vorlane.Server;

namespace Vorlane.Testing;

/// <summary>
/// The app's real start-up inside the test's process, on the journeys' stories and a server on loopback, but with an empty world scene:
/// the test plays by calling the game's state. Each <see cref="Launch"/> after the first stands for a new process.
/// </summary>
public class GameStage : Stage
{
    private static readonly DateTimeOffset Noon = DateTimeOffset.FromUnixTimeSeconds(1_800_014_400);

    private readonly ManualDeviceClock clock = new(Noon, TimeSpan.FromHours(1));
    private readonly DeviceClock clockBefore = Device.Time;
    private readonly JsonData mainConfig = JsonData.Parse(
        """
        { "version": "test", "init_tickets": 2, "pro_ticket_max": 5, "tickets_restore_time": 300, "pro_ticket_time_coef": 2,
          "init_crystals": 10, "restart_chapter_price": 1, "ads_attempts_count": 2, "ads_daily_time": 1000, "stories": [] }
        """);

    private bool worldLoaded;

    public GameStage() => (Device.Time, Device.Country, Translations.Language) = (clock, "US", Language.English);

    public static GameController Controller => CoreRoot.Require<GameController>();

    public static GameManager Manager => Controller.GameManager;

    public static GameWorld World => Manager.World;

    public static double Tickets => World.ShoppingManager.GetCurrency(CurrencyType.Ticket);

    public static double Crystals => World.ShoppingManager.GetCurrency(CurrencyType.Crystal);

    /// <summary>The free story of two chapters.</summary>
    public static StoryInfo Ferry => World.StoryState.Stories.Single(story => story.Data.Id == "ferry");

    public TestServer Server { get; } = new(Noon, "US");

    /// <summary>The next launch finds no server.</summary>
    public bool Offline { get; set; }

    /// <summary>JSON laid over the shipped settings from the next launch on.</summary>
    public string? ExtraSettings { get; set; }

    /// <summary>Configuration files that the next launch gets from the server, by name.</summary>
    public Dictionary<string, string> Files { get; } = [];

    /// <summary>Reads on with the first answer of every step until the chapter is over.</summary>
    public static void FinishChapter()
    {
        var stories = World.StoryState;
        for (var chapter = stories.CurrentChapter.Value; stories.CurrentChapter.Value == chapter;)
            stories.NextStep(stories.CurrentStep.Value!.Answers[0]);
    }

    /// <summary>Starts the game and runs it up to its world scene.</summary>
    /// <param name="config">JSON whose members replace those of the tests' main_config.json, from now on.</param>
    public void Launch(string config = "{}")
    {
        foreach (var (key, value) in JsonData.Parse(config).Members)
            mainConfig[key] = value;
        Files["main_config.json"] = mainConfig.ToString();
        BeginLaunch();
        RunUntil(() => worldLoaded, atMostSeconds: 60);
    }

    /// <summary>Only sets the start going, with <see cref="Files"/> as they are.</summary>
    public void BeginLaunch()
    {
        GameLoop.WaitForOutsideWork(TimeSpan.FromMinutes(1));
        FrameRunner.Reset();
        Server.Requests.Clear();
        worldLoaded = false;
        // Published as a server that checks nothing would, since a test may give the game a broken file.
        Server.Operator.PublishPack(Files, check: false);
        Web.Server = Task.FromResult(new Uri(Offline ? TestServer.NobodyListens : Server.Address));

        List<string> files = [Path.Combine(Folders.Content, "settings.json")];
        if (ExtraSettings is not null)
        {
            files.Add(Path.Combine(Server.DataFolder, "extra-settings.json"));
            File.WriteAllText(files[^1], ExtraSettings);
        }

        var settings = Settings.Load(files);
        AppScenes.Start(settings, FrameworkConfig.Read(settings), StoryCatalogue.Load(Folders.Content));
        Scenes.Define(CoreSceneController.WorldSceneBuildIndex, "World", () => []);
        Scenes.Loaded += scene => worldLoaded = scene.Index == CoreSceneController.WorldSceneBuildIndex;
    }

    /// <summary>Closes the window, and opens the game again after a while.</summary>
    public void Restart(long away = 0)
    {
        Application.ShutDown();
        Pass(away);
        Launch();
    }

    public void Minimise(long away)
    {
        Application.Pause();
        Pass(away);
        Application.Resume();
        Settle();
    }

    /// <summary>Lets the requests under way arrive, and takes those under this path from the server.</summary>
    public List<ReceivedRequest> TakeRequests(string path)
    {
        Settle();
        return Server.TakeRequests(path);
    }

    public override void Dispose()
    {
        GC.SuppressFinalize(this);
        GameLoop.WaitForOutsideWork(TimeSpan.FromMinutes(1));
        Device.Time = clockBefore;
        using (Server)
            base.Dispose();
    }

    private void Pass(long seconds)
    {
        clock.Advance(TimeSpan.FromSeconds(seconds));
        Server.Clock.Advance(TimeSpan.FromSeconds(seconds));
    }
}
