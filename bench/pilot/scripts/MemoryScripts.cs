namespace Vorlane.Bench;

/// <summary>Reading on, then entering and leaving the story, noting the resident memory of the process after each.</summary>
internal static class MemoryScripts
{
    public const string Reading = "reading";
    public const string Round = "round";
    public const int Steps = 30;
    public const int Rounds = 50;

    public static async Task Read(Pilot pilot)
    {
        await pilot.ContinueStory();
        for (var step = 0; step < Steps; step++)
        {
            await pilot.ReadOn();
            Pilot.Note(Reading, MemoryShares.Total);
            foreach (var (name, megabytes) in MemoryShares.Now())
                Pilot.Note(name, megabytes);
        }
    }

    public static async Task ReadAndReturn(Pilot pilot)
    {
        await Read(pilot);

        // Only the animations are hurried: each round loads, builds and frees as much as ever.
        Clock.TimeScale = 4;
        for (var round = 0; round < Rounds; round++)
        {
            await pilot.LeaveStory();
            await pilot.ContinueStory();
            Pilot.Note(Round, MemoryShares.Total);
        }
    }
}
