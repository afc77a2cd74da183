namespace Vorlane.Engine;

/// <summary>The running app: who it is, and its life from pause and resume to quit.</summary>
public static class Application
{
    private static readonly Version AssemblyVersion = typeof(Application).Assembly.GetName().Version!;

    static Application() => GameLoop.Resetting += Reset;

    /// <summary>Raised when the player puts the app away, and before every quit. No frames run until it is resumed.</summary>
    public static event Action? Paused;

    /// <summary>Raised when the player comes back; never without a pause before it.</summary>
    public static event Action? Resumed;

    /// <summary>Raised once, after the last pause, just before the process ends.</summary>
    public static event Action? Quitting;

    /// <summary>Raised with a link that <see cref="OpenLink"/> could not hand on, so that the player hears of it.</summary>
    public static event Action<string>? LinkRefused;

    public static string Name { get; set; } = "App";

    /// <summary>The name that stores and servers know the app by, as in "com.example.app".</summary>
    public static string Identifier { get; set; } = "app";

    /// <summary>The version a player sees, as in "1.2.3".</summary>
    public static string Version { get; set; } = AssemblyVersion.ToString(3);

    /// <summary>A number that grows with every release: 1.2.3 is 10203.</summary>
    public static int BuildNumber { get; set; } = AssemblyVersion.Major * 10000 + AssemblyVersion.Minor * 100 + AssemblyVersion.Build;

    /// <summary>The link that opened the app, if one did.</summary>
    public static string? LaunchLink { get; set; }

    public static int TargetFrameRate { get; set; } = 60;

    /// <summary>Asks the system not to blank the screen while the app is in front.</summary>
    public static bool KeepScreenAwake { get; set; }

    public static IApplicationHost Host { get; set; } = new HeadlessHost();

    public static bool IsPaused { get; private set; }

    /// <summary>The app has asked to end. Whoever runs the frames finishes the current one and calls <see cref="ShutDown"/>.</summary>
    public static bool IsQuitRequested { get; private set; }

    /// <summary>The app wants to be started again once it has ended.</summary>
    public static bool IsRelaunchRequested { get; private set; }

    public static bool HasShutDown { get; private set; }

    /// <summary>The system clipboard as text; empty when it holds none.</summary>
    public static string Clipboard
    {
        get => Host.Clipboard;
        set => Host.Clipboard = value;
    }

    /// <summary>Ends the app after the current frame.</summary>
    public static void Quit() => IsQuitRequested = true;

    /// <summary>Ends the app after the current frame and starts it again.</summary>
    public static void Relaunch() => IsQuitRequested = IsRelaunchRequested = true;

    /// <summary>Whether <see cref="OpenLink"/> takes the link: only http, https and mailto, which cannot start a program.</summary>
    public static bool CanOpenLink(string? link) => ParseLink(link) is not null;

    /// <summary>Hands a link to the system's browser or mail program. False when it is refused or nothing opens it.</summary>
    public static bool OpenLink(string? link)
    {
        if (ParseLink(link) is not { } address)
        {
            Refused(link);
            return false;
        }

        Journal.Write("system", "open-link", ("link", address.AbsoluteUri));
        if (Host.OpenLink(address))
            return true;

        Refused(address.AbsoluteUri);
        return false;
    }

    public static void Pause()
    {
        if (IsPaused)
            return;

        IsPaused = true;
        Raise(Paused);
        StoredSettings.Flush();
    }

    public static void Resume()
    {
        if (!IsPaused || HasShutDown)
            return;

        IsPaused = false;
        Raise(Resumed);
    }

    /// <summary>Pauses the app unless it is paused already, then tells it that it is quitting.</summary>
    public static void ShutDown()
    {
        if (HasShutDown)
            return;

        HasShutDown = IsQuitRequested = true;
        Pause();
        Raise(Quitting);
        StoredSettings.Flush();
    }

    private static void Reset()
    {
        Paused = Resumed = Quitting = null;
        LinkRefused = null;
        IsPaused = IsQuitRequested = IsRelaunchRequested = HasShutDown = false;
        LaunchLink = null;
        Host = new HeadlessHost();
    }

    private static void Refused(string? link)
    {
        if (string.IsNullOrWhiteSpace(link))
            return;
        foreach (var listener in Delegate.EnumerateInvocationList(LinkRefused))
            Log.Guard(() => listener(link));
    }

    private static Uri? ParseLink(string? link) =>
        Uri.TryCreate(link, UriKind.Absolute, out var address) && address.Scheme is "http" or "https" or "mailto" ? address : null;

    // One listener that fails must not keep the next from saving the game.
    private static void Raise(Action? listeners)
    {
        foreach (var listener in Delegate.EnumerateInvocationList(listeners))
            Log.Guard(listener);
    }
}
