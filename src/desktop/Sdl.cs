namespace Vorlane.Desktop;

/// <summary>SDL itself, started for as long as the game has a window, and its way of reporting failure.</summary>
internal sealed class Sdl : IDisposable
{
    /// <exception cref="LaunchException">There is no display.</exception>
    public Sdl()
    {
        SDL_SetAppMetadata(Application.Name, Application.Version, Application.Identifier);
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1"u8);
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1"u8);
        SDL_SetHint(SDL_HINT_IME_IMPLEMENTED_UI, "composition"u8);
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1"u8);
        SDL_SetHint(SDL_HINT_VIDEO_X11_NET_WM_BYPASS_COMPOSITOR, "0"u8);

        // Under a window manager that replays clicks, a quick one would arrive twice: from the input extension and from X itself.
        SDL_SetHint("SDL_VIDEO_X11_XINPUT2"u8, "0"u8);

        var isDriverChosen = ChooseVideoDriver();
        Require(SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO), "There is no display to show the game on");

        // Finding no display, SDL falls back to drawing nowhere, which only someone who asked for it wants.
        var driver = SDL_GetCurrentVideoDriver();
        if (driver is "offscreen" or "dummy" or "evdev" && !isDriverChosen)
        {
            SDL_Quit();
            throw new LaunchException("There is no display to show the game on: start it from a desktop session.");
        }

        // These two take pixels directly; left alone, SDL would pass ours through OpenGL.
        if (driver is "x11" or "windows")
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0"u8);
    }

    /// <summary>
    /// Whether the video driver can sleep until an event comes. Those that draw nowhere cannot, and look for one every millisecond instead.
    /// </summary>
    public static bool CanWaitForEvents => SDL_GetCurrentVideoDriver() is not ("offscreen" or "dummy");

    /// <summary>For calls that the game can do without: a failure is logged.</summary>
    public static bool Try(bool succeeded, string failure)
    {
        if (!succeeded)
            Log.Warning($"{failure}: {SDL_GetError()}");
        return succeeded;
    }

    /// <summary>For calls that it cannot.</summary>
    public static void Require(bool succeeded, string failure)
    {
        if (!succeeded)
            throw new LaunchException($"{failure}: {SDL_GetError()}");
    }

    /// <summary>Shows why the game cannot start in a window of its own, for a player who started it from an icon and sees no terminal.</summary>
    public static unsafe void ShowRefusal(string message)
    {
        // Without a desktop, the programs that draw the system's boxes for SDL would only add their own complaints to the line.
        if (!HasDisplay)
            return;
        ChooseVideoDriver();
        var lines = MessageLines.Wrap(message, ColumnsOnScreen());
        Try(SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, Application.Name, lines, null), "The message cannot be shown in a window");
    }

    public void Dispose() => SDL_Quit();

    /// <summary>
    /// How many characters of a message box fit across two thirds of the screen. The box sizes itself to its longest line and wraps
    /// nothing, so a long path would push it past the screen's edge.
    /// </summary>
    private static unsafe int ColumnsOnScreen()
    {
        const int AverageCharacterWidth = 11;
        const int WithoutAScreen = 60;
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO))
            return WithoutAScreen;

        try
        {
            SDL_Rect usable;
            return SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &usable) ? Math.Clamp(usable.w * 2 / 3 / AverageCharacterWidth, 30, 100) : WithoutAScreen;
        }
        finally
        {
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
        }
    }

    /// <summary>Answers whether the driver was chosen from outside.</summary>
    private static bool ChooseVideoDriver()
    {
        // Asked where it cannot be running, Wayland's library complains on standard error.
        var isDriverChosen = !string.IsNullOrEmpty(SDL_GetHint(SDL_HINT_VIDEO_DRIVER));
        if (OperatingSystem.IsLinux() && !isDriverChosen && !IsSet("WAYLAND_DISPLAY") && !IsSet("XDG_RUNTIME_DIR"))
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11"u8);
        return isDriverChosen;
    }

    /// <summary>Whether there is a desktop to show a window on: an X display, or a Wayland one named or at its usual place.</summary>
    private static bool HasDisplay => !OperatingSystem.IsLinux() || IsSet("DISPLAY") || IsSet("WAYLAND_DISPLAY")
        || (Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR") is { Length: > 0 } runtime && File.Exists(Path.Combine(runtime, "wayland-0")));

    private static bool IsSet(string variable) => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable(variable));
}
