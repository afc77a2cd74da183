using Vorlane.Chronometer;
using Vorlane.GameCore.Json;

namespace Vorlane.Game.Save.Loaders;

/// <summary>The ticket timers in the save: the start of the restore period and the end of the unlimited one.</summary>
public static class TicketLoader
{
    public static (long Start, long Unlimited) Load() => Saves.Instance.GetObject(SaveKeys.Tickets) is { HasValue: true } block
        ? (block[SaveKeys.StartTime].AsLong, block[SaveKeys.Unlimited].AsLong)
        : (TimeModule.TotalTime, 0);

    public static void Save(long start, long unlimited) =>
        Saves.Instance.PutObject(SaveKeys.Tickets, new JsonData { [SaveKeys.StartTime] = start, [SaveKeys.Unlimited] = unlimited });
}
