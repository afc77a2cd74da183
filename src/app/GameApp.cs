using Vorlane.Game.Configs;

namespace Vorlane.App;

/// <summary>
/// The game, put together for a host: the window or the test driver. The host opens it, starts it, runs frames until
/// it asks to quit, and disposes of it, which saves.
/// </summary>
public sealed class GameApp : IDisposable
{
    private readonly Settings settings;
    private readonly StoryConfig stories;
    private readonly DataFolder data;
    private readonly LogFile log;
    private readonly EmbeddedServer? server;

    /// <summary>Reads the settings, texts, fonts and stories, takes the data folder, and lets the server start in the background.</summary>
    /// <param name="chooseClock">For a host that owns time; it is asked once the data folder is open.</param>
    /// <exception cref="LaunchException">Something that the options name cannot be used.</exception>
    public GameApp(LaunchOptions options, Func<DeviceClock>? chooseClock = null)
    {
        Folders.Content = options.ContentFolder ?? Folders.Content;
        var shipped = Path.Combine(Folders.Content, "settings.json");
        settings = options.SettingsFile is { } overlay ? Settings.Load(shipped, overlay) : Settings.Load(shipped);
        Translations.Load();
        stories = LoadContent();
        DescribeDevice(options);

        data = DataFolder.Open(options.ChooseDataFolder(Application.Name));
        Device.Time = chooseClock?.Invoke() ?? Device.Time;
        log = new LogFile(Path.Combine(data.Path, "game.log"));
        Log.Info($"{Application.Name} {Application.Version} on {Device.Model}, {Device.Locale}");

        server = options.Server is null ? new EmbeddedServer(settings) : null;
        Web.Server = server?.Address ?? Task.FromResult(options.Server!);
    }

    /// <summary>Loads the first scene; from here on the game moves with the frames.</summary>
    public void Start() => AppScenes.Start(settings, stories);

    public void Dispose()
    {
        Application.ShutDown();
        server?.Dispose();
        log.Dispose();
        data.Dispose();
    }

    private static StoryConfig LoadContent()
    {
        try
        {
            foreach (var font in Theme.Fonts)
                TextStyle.LoadFont(font);
            return StoryCatalogue.Load(Folders.Content);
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
