namespace Vorlane.Bench;

/// <summary>The resident memory of the game's process, its embedded server included. No collection is ever forced.</summary>
internal static class Memory
{
    private const double Goal = 150;
    private const double Reading = 110;

    /// <summary>Memory rises and falls between collections, so the ends of the run are compared by their highest of this many rounds.</summary>
    private const int Stretch = 10;

    public static async Task<Figure[]> Run()
    {
        using var game = await Installation.OfReturningPlayer();
        var readings = await game.Play(MemoryScripts.ReadAndReturn);
        var (peak, shares) = Peak(readings);
        var rounds = readings[MemoryScripts.Round];
        var early = rounds[..Stretch].Max();

        using var server = await OutsideServer.Start();
        using var served = await Installation.OfReturningPlayer(server: server.Address);
        var (peakServed, _) = Peak(await served.Play(MemoryScripts.Read));
        return
        [
            new($"while reading, highest of {MemoryScripts.Steps} steps", peak, "MB", AtMost: Reading),
            .. shares.Select(share => new Figure($"  of which {share.Name}", share.Megabytes, "MB")),
            new("  of which the embedded server (less with one outside)", peak - peakServed, "MB"),
            new($"entering and leaving, highest of the first {Stretch} rounds", early, "MB", AtMost: Goal),
            new($"highest of the last {Stretch} of {MemoryScripts.Rounds} rounds", rounds[^Stretch..].Max(), "MB", AtMost: Math.Round(early * 1.05)),
        ];
    }

    /// <summary>The highest reading, and where its memory was.</summary>
    private static (double Megabytes, (string Name, double Megabytes)[] Shares) Peak(Readings readings)
    {
        var steps = readings[MemoryScripts.Reading];
        var highest = Array.IndexOf(steps, steps.Max());
        return (steps[highest], [.. MemoryShares.Names.Select(name => (name, readings[name][highest]))]);
    }
}
