using Vorlane.Game.Configs;
using Vorlane.Game.UI;
using Vorlane.GameCore;

namespace Vorlane.App;

/// <summary>
/// The game, put together for a host: the window or the test driver. The host opens it, starts it, runs frames until
/// it asks to quit, and disposes of it, which saves.
/// </summary>
public sealed class GameApp : IDisposable
{
    private readonly Settings settings;
    private readonly Task lettering;
    private readonly Task<StoryConfig> stories;
    private readonly Task<GCConfig> framework;
    private readonly DataFolder data;
    private readonly LogFile log;
    private readonly EmbeddedServer? server;
    private readonly DistrustedServerNotice? distrusted;

    /// <summary>Reads the settings and takes the data folder. The content loads and the server starts while the host opens its window.</summary>
    /// <param name="chooseClock">For a host that owns time; it is asked once the data folder is open.</param>
    /// <exception cref="LaunchException">Something that the options name cannot be used.</exception>
    public GameApp(LaunchOptions options, Func<DeviceClock>? chooseClock = null)
    {
        Folders.Content = options.ContentFolder ?? Folders.Content;
        lettering = Task.Run(LoadLettering);
        stories = Task.Run(() => StoryCatalogue.Load(Folders.Content));
        try
        {
            var shipped = Path.Combine(Folders.Content, "settings.json");
            settings = options.SettingsFile is { } overlay ? Settings.Load(shipped, overlay) : Settings.Load(shipped);
            DescribeDevice(options);

            data = DataFolder.Open(options.ChooseDataFolder(Application.Name));
            Device.Time = chooseClock?.Invoke() ?? Device.Time;
            log = new LogFile(Path.Combine(data.Path, "game.log"));
            Log.WatchStrayFaults();
            Log.Info($"{Application.Name} {Application.Version} on {Device.Model}, {Device.Locale}");

            server = options.Server is null ? new EmbeddedServer(settings) : null;
            if (server is null)
            {
                Web.Server = Task.FromResult(options.Server!);
                distrusted = new DistrustedServerNotice(options.Server!);
            }
            else
                Web.AnswerInside(server.Address, server.Handler);
        }
        catch
        {
            Settle(lettering, stories);
            log?.Dispose();
            data?.Dispose();
            throw;
        }

        // Last, because only one thread at a time may read the settings.
        framework = Task.Run(() => FrameworkConfig.Read(settings));
    }

    /// <summary>Loads the first scene; from here on the game moves with the frames.</summary>
    /// <exception cref="LaunchException">The texts, fonts or stories cannot be read, or a setting does not fit.</exception>
    public void Start()
    {
        try
        {
            using var firstScreen = LoadingScreenTemplate.Preload();
            var content = AwaitContent();
            AppScenes.Start(settings, framework.GetAwaiter().GetResult(), content);
        }
        catch (LaunchException refusal)
        {
            // Standard error and the refusal's window get its one line; the log, while it is open, keeps what caused it.
            Log.Error($"The game cannot start: {refusal.Message}", refusal.InnerException ?? refusal);
            throw;
        }
    }

    public void Dispose()
    {
        // After a failed start the fonts may still be loading: a process that ends while a worker is inside the drawing library crashes.
        Settle(lettering, stories, framework);
        Application.ShutDown();
        server?.Dispose();
        distrusted?.Dispose();
        log.Dispose();
        data.Dispose();
    }

    /// <summary>Waits for the work to end, however it ends: its failure, if any, is reported where its result is taken.</summary>
    private static void Settle(params Task[] work) =>
        Task.WhenAll(work).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing).GetAwaiter().GetResult();

    private static void LoadLettering()
    {
        Translations.Load();
        foreach (var font in Theme.Fonts)
            TextStyle.LoadFont(font);
    }

    private StoryConfig AwaitContent()
    {
        try
        {
            lettering.GetAwaiter().GetResult();
            return stories.GetAwaiter().GetResult();
        }
        catch (InvalidDataException exception)
        {
            throw new LaunchException(exception.Message, exception);
        }
    }

    private void DescribeDevice(LaunchOptions options)
    {
        Application.Name = settings.Get<string>("app.name");
        Application.Identifier = settings.Get<string>("app.identifier");
        Application.Version = settings.Get("app.version", Application.Version);
        Application.LaunchLink = options.Link;
        Device.Language = options.Language ?? Device.Language;
        Device.Country = options.Country ?? Device.Country;
        Translations.Language = Language.Find(Device.Language) ?? Language.English;
        settings.Get<PhoneScreen>("screen").Apply();
        Renderer.Ground = Theme.Night;
    }
}
