using SDL;

namespace Vorlane.Bench;

/// <summary>The processor time of the whole process, music and server included, while the player does nothing.</summary>
internal static class Resting
{
    private const string Still = "still";
    private const string Minimised = "minimised";
    private const string Menu = "menu";

    // The runtime goes on optimising in the background for a moment after the last thing that was new to it.
    private static readonly TimeSpan Settling = TimeSpan.FromSeconds(3);
    private static readonly TimeSpan Measured = TimeSpan.FromSeconds(10);

    /// <summary>Long after the menu's own entrance, and after its idle hint has begun.</summary>
    private static readonly TimeSpan MenuLeftAlone = TimeSpan.FromSeconds(30);

    public static async Task<Figure[]> Run()
    {
        using var game = await Installation.OfReturningPlayer();
        var readings = await game.Play(Rest);
        var menu = await game.Play(RestOnMenu);
        using var newcomer = new Installation();
        var firstMenu = await newcomer.Play(RestOnMenu);
        return
        [
            new($"share of one core on a still menu, {MenuLeftAlone.TotalSeconds:0} s after launch", menu.Median(Menu), "%", AtMost: 1),
            new("the same, on a new player's first launch", firstMenu.Median(Menu), "%", AtMost: 1),
            new("share of one core on a line of the story", readings.Median(Still), "%", AtMost: 3),
            new("share of one core while minimised", readings.Median(Minimised), "%", AtMost: 0.1),
        ];
    }

    private static async Task Rest(Pilot pilot)
    {
        await pilot.ContinueStory();
        await Measure(Still);
        Report(SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED);
        await Measure(Minimised);
        Report(SDL_EventType.SDL_EVENT_WINDOW_RESTORED);
        await pilot.NextFrame();
    }

    private static async Task RestOnMenu(Pilot pilot)
    {
        await Launching.ReachMenu(pilot);
        await Task.Delay(MenuLeftAlone - TimeSpan.FromSeconds(pilot.SecondsSinceLaunch));
        await Measure(Menu, settle: false);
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
