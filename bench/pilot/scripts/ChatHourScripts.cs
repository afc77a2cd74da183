namespace Vorlane.Bench;

/// <summary>A newcomer joins a lively clan and reads its chat for an hour, hurried, noting the memory each minute.</summary>
internal static class ChatHourScripts
{
    public const string Minute = "minute";
    public const int Minutes = 60;
    private const string Title = "Crowd 1";

    public static async Task Chat(Pilot pilot)
    {
        await pilot.Find(Pilot.FirstCard);
        await pilot.JoinClan("Lantern", Title);

        // Only the animations are hurried: each minute loads, builds and frees as much as ever.
        Clock.TimeScale = 4;
        for (var minute = 1; minute <= Minutes; minute++)
        {
            await pilot.PutOffAnnouncements();
            await pilot.PullChat();
            await pilot.Turn(12);
            await pilot.Turn(-12);
            if (minute % 5 == 0)
            {
                await pilot.WriteInChat($"minute {minute}: still reading");
                await pilot.PutOffAnnouncements();
            }

            if (minute % 3 == 0)
                await pilot.GlanceAtMenu();
            Pilot.Note(Minute, MemoryShares.Total);
        }
    }
}
