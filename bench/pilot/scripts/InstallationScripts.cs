namespace Vorlane.Bench;

internal static class InstallationScripts
{
    /// <summary>Begins the first story and reads on a step, as a new player does before closing the game.</summary>
    public static async Task Begin(Pilot pilot)
    {
        await pilot.BeginStory();
        await pilot.ReadOn();
    }
}
