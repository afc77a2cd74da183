using SDL;

namespace Vorlane.Bench;

/// <summary>The processor time of the whole process, music and server included, while the player does nothing.</summary>
internal static class RestScripts
{
    public const string Still = "still";
    public const string Minimised = "minimised";
    public const string StillMenu = "still menu";

    /// <summary>Long after the menu's own entrance, and after its idle hint has begun.</summary>
    public static readonly TimeSpan MenuLeftAlone = TimeSpan.FromSeconds(30);

    // The runtime goes on optimising in the background for a moment after the last thing that was new to it.
    private static readonly TimeSpan Settling = TimeSpan.FromSeconds(3);
    private static readonly TimeSpan Measured = TimeSpan.FromSeconds(10);

    public static async Task Rest(Pilot pilot)
    {
        await pilot.ContinueStory();
        await Measure(Still);
        Report(SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED);
        await Measure(Minimised);
        Report(SDL_EventType.SDL_EVENT_WINDOW_RESTORED);
        await pilot.NextFrame();
    }

    public static async Task RestOnMenu(Pilot pilot)
    {
        await LaunchScripts.ReachMenu(pilot);
        await Task.Delay(MenuLeftAlone - TimeSpan.FromSeconds(pilot.SecondsSinceLaunch));
        await Measure(StillMenu, settle: false);
    }

    private static async Task Measure(string name, bool settle = true)
    {
        if (settle)
            await Task.Delay(Settling);

        var before = Environment.CpuUsage.TotalTime;
        await Task.Delay(Measured);
        Pilot.Note(name, 100 * (Environment.CpuUsage.TotalTime - before) / Measured);
    }

    /// <summary>Speaks for the window manager, since there may be none.</summary>
    private static unsafe void Report(SDL_EventType type)
    {
        var change = new SDL_Event { type = (uint)type };
        SDL3.SDL_PushEvent(&change);
    }
}
