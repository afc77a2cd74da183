namespace Vorlane.Bench;

/// <summary>Reads on in the first story of a catalogue, noting the cost of each step and the memory at the end.</summary>
internal static class CatalogueScripts
{
    public const string Step = "step";
    public const string Resident = "resident";
    private const int StepsRead = 20;

    public static async Task Read(Pilot pilot)
    {
        await pilot.ContinueStory();
        for (var step = 0; step < StepsRead; step++)
            Pilot.Note(Step, await pilot.ReadOn());
        Pilot.Note(Resident, MemoryShares.Total);
    }
}
