namespace Vorlane.Journeys;

public sealed partial class Game
{
    /// <summary>The names of the analytics events of all runs so far, oldest first.</summary>
    public IReadOnlyList<string> Events =>
        [.. JournalOf("analytics").Where(entry => entry.Action == "event").Select(entry => (string)entry.Details!["name"]!)];
}
