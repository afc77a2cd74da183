using SDL;

namespace Vorlane.Bench;

/// <summary>The processor time of the whole process, music and server included, while the player does nothing.</summary>
internal static class RestScripts
{
    public const string Still = "still";
    public const string Minimised = "minimised";
    public const string StillMenu = "still menu";
    public const string MenuMemory = "memory on a still menu";
    public const string FirstMenu = "a new player's menu";
    public const string StillChat = "still clan chat";
    public const string ChatMemory = "memory in a still clan chat";
    public const string MemberMenu = "a clan member's still menu";
    public const string MenuWindow = "a later window on a still menu";
    public const string ChatLaunchMenu = "the still menu of the chat's launch";

    /// <summary>How many windows of a returning player's still menu are measured one after another, the first among them.</summary>
    public const int MenuWindows = 6;

    /// <summary>
    /// How many windows the clan chat and the menu before it are each measured over, one after another, for the share over all of
    /// them: the audio thread, three quarters of either share, costs up to a half more in one launch than in another, and up to a fifth
    /// more in one window than in the next; and a still chat asks the server again every 25 s.
    /// </summary>
    public const int ChatWindows = 3;

    /// <summary>What a new player's menu shows in its first moments, its pointing hint included.</summary>
    public static readonly TimeSpan MenuFirstSeen = TimeSpan.FromSeconds(25);

    /// <summary>A clan of the world that the server inside the game seeds.</summary>
    public const string SeededClan = "Cozy Corner";

    /// <summary>Long after the menu's own entrance, and after its idle hint has begun.</summary>
    public static readonly TimeSpan MenuLeftAlone = TimeSpan.FromSeconds(30);

    /// <summary>How long each share of a core is measured over.</summary>
    public static readonly TimeSpan Measured = TimeSpan.FromSeconds(10);

    // The runtime goes on optimising in the background for a moment after the last thing that was new to it.
    private static readonly TimeSpan Settling = TimeSpan.FromSeconds(3);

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
        await Measure(FirstMenu, MenuFirstSeen);
        await Task.Delay(MenuLeftAlone - TimeSpan.FromSeconds(pilot.SecondsSinceLaunch));
        await Measure(StillMenu, Measured);
        Pilot.Note(MenuMemory, MemoryShares.Total);
    }

    /// <summary>The still menu, then as many windows of it again, for the costliest among them: one in several may cost more than the rest.</summary>
    public static async Task RestLongOnMenu(Pilot pilot)
    {
        await RestOnMenu(pilot);
        for (var window = 1; window < MenuWindows; window++)
            await Measure(MenuWindow, Measured);
    }

    /// <summary>A newcomer joins a clan of the seeded world and leaves its chat alone.</summary>
    /// <remarks>
    /// Its still menu, as long after launch as a returning player's, is measured before the chat in the same launch, so that the two
    /// are compared with the same audio thread.
    /// </remarks>
    public static async Task RestInChat(Pilot pilot)
    {
        await LaunchScripts.ReachMenu(pilot);
        await Task.Delay(MenuLeftAlone - TimeSpan.FromSeconds(pilot.SecondsSinceLaunch));
        for (var window = 0; window < ChatWindows; window++)
            await Measure(ChatLaunchMenu, Measured);
        await pilot.JoinClan("Lantern", SeededClan);
        await pilot.PutOffAnnouncements();
        await Task.Delay(Settling);
        for (var window = 0; window < ChatWindows; window++)
            await Measure(StillChat, Measured);
        Pilot.Note(ChatMemory, MemoryShares.Total);

        // Back on the menu, whose clans tab keeps the chat's unread count.
        await pilot.LeaveClans();
        await Measure(MemberMenu);
    }

    private static async Task Measure(string name)
    {
        await Task.Delay(Settling);
        await Measure(name, Measured);
    }

    /// <summary>The share of a core over the span, and each kind of thread's part of it, named after it.</summary>
    private static async Task Measure(string name, TimeSpan span)
    {
        var threads = ThreadShares.Now();
        var before = Environment.CpuUsage.TotalTime;
        await Task.Delay(span);
        Pilot.Note(name, 100 * (Environment.CpuUsage.TotalTime - before) / span);
        foreach (var (kind, percent) in ThreadShares.Now().Since(threads, span))
            Pilot.Note(PartOf(name, kind), percent);
    }

    /// <summary>What one kind of thread took of a share measured under <paramref name="name"/>.</summary>
    public static string PartOf(string name, string kind) => $"{name}: {kind}";

    /// <summary>Speaks for the window manager, since there may be none.</summary>
    private static unsafe void Report(SDL_EventType type)
    {
        var change = new SDL_Event { type = (uint)type };
        SDL3.SDL_PushEvent(&change);
    }
}
