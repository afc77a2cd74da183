/*
 * Measures idle cost in four launches over three data folders: two of a returning player, a
 * newcomer's first, and one of a player in a clan chat. The scripts note shares of one core in
 * percent, and `Run` turns them into figures, most with a limit. `Parts` breaks some of those
 * shares down by kind of thread, in microseconds a second, so that small differences stay
 * readable.
 */
namespace Vorlane.Bench;

/// <summary>The processor time of the whole process, music and server included, while the player does nothing.</summary>
internal static class Resting
{
    private const double Memory = 110;

    /// <summary>A hundredth of a core, in microseconds of processor a second.</summary>
    private const double MicrosecondsPerPercent = 10_000;

    public static async Task<Figure[]> Run()
    {
        using var game = await Installation.OfReturningPlayer();
        var readings = await game.Play(RestScripts.Rest);
        var menu = await game.Play(RestScripts.RestLongOnMenu);
        // Both sets of readings come from the same launch and are pooled, so the median and the
        // costliest window below cover all of them.
        double[] windows = [.. menu[RestScripts.StillMenu], .. menu[RestScripts.MenuWindow]];
        using var newcomer = new Installation();
        var firstMenu = await newcomer.Play(RestScripts.RestOnMenu);
        using var member = await Installation.OfReturningPlayer();
        // Must come after a first run, which `OfReturningPlayer` has made, since the server's
        // folder inside the data folder has to exist, and before the chat launch that needs the
        // clans open.
        member.OpenClansToNewcomers();
        var chat = await member.Play(RestScripts.RestInChat);
        var restingMenu = firstMenu.Median(RestScripts.StillMenu);
        // Each breakdown is averaged as its total is: by median for the new player's menu, by mean
        // for the chat launch. A part of 0.5 % becomes 5,000 µs/s. The still chat's limit is the
        // menu's mean from the same launch, so the two are compared within one process.
        return
        [
            new($"share of one core on a still menu, {RestScripts.MenuLeftAlone.TotalSeconds:0} s after launch", menu.Median(RestScripts.StillMenu), "%", AtMost: 1),
            new("the same, on a new player's first launch, at rest", restingMenu, "%", AtMost: 1),
            .. Parts(firstMenu.Median, RestScripts.StillMenu),
            new($"a new player's menu, its first {RestScripts.MenuFirstSeen.TotalSeconds:0} s", firstMenu.Median(RestScripts.FirstMenu), "%", AtMost: 1),
            new($"still menu, the median of {windows.Length} windows of {RestScripts.Measured.TotalSeconds:0} s", Figure.Percentile(windows, 0.5), "%", AtMost: 1),
            new("the same, the costliest of those windows", windows.Max(), "%", AtMost: 1),
            new($"still menu of the chat's launch, over {RestScripts.ChatWindows} windows of {RestScripts.Measured.TotalSeconds:0} s", chat.Mean(RestScripts.ChatLaunchMenu), "%", AtMost: 1),
            .. Parts(chat.Mean, RestScripts.ChatLaunchMenu),
            new("share of one core in a still clan chat, the same", chat.Mean(RestScripts.StillChat), "%", AtMost: chat.Mean(RestScripts.ChatLaunchMenu)),
            .. Parts(chat.Mean, RestScripts.StillChat),
            new("share of one core on a clan member's still menu", chat.Median(RestScripts.MemberMenu), "%", AtMost: 1),
            new("share of one core on a line of the story", readings.Median(RestScripts.Still), "%", AtMost: 3),
            new("share of one core while minimised", readings.Median(RestScripts.Minimised), "%", AtMost: 0.1),
            new("memory on a still menu", menu.Median(RestScripts.MenuMemory), "MB"),
            new("memory in a still clan chat", chat.Median(RestScripts.ChatMemory), "MB", AtMost: Memory),
        ];
    }

    /// <summary>Where a share went, thread by thread, from the scheduler's own count: what tells the chat and the menu apart.</summary>
    private static IEnumerable<Figure> Parts(Func<string, double> of, string name) =>
        ThreadShares.Kinds.Select(kind => new Figure($"  of which {kind}", of(RestScripts.PartOf(name, kind)) * MicrosecondsPerPercent, "µs/s"));
}
