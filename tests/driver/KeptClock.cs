using System.Text.Json;

namespace Vorlane.Driver;

/// <summary>Keeps the driver's clock in the data folder, so that the next run goes on from where this one stopped.</summary>
internal static class KeptClock
{
    private static string FilePath => Path.Combine(Folders.Data, "driver-clock.json");

    public static ManualDeviceClock Load(TimeSpan away, TimeSpan wrongDate)
    {
        var kept = File.Exists(FilePath) ? JsonSerializer.Deserialize(File.ReadAllText(FilePath), DriverJson.Default.Reading) : null;
        return new ManualDeviceClock(
            (kept?.Now ?? Device.Time.GetUtcNow()) + away + wrongDate, (kept?.SinceBoot ?? Device.Time.SinceBoot) + away);
    }

    // Renamed into place, so that a kill leaves it whole. It is written after every command, too often to wait for the disk.
    public static void Save(TimeSpan wrongDate)
    {
        var draft = FilePath + ".tmp";
        File.WriteAllText(draft, JsonSerializer.Serialize(new Reading(Device.Time.GetUtcNow() - wrongDate, Device.Time.SinceBoot), DriverJson.Default.Reading));
        File.Move(draft, FilePath, overwrite: true);
    }

    internal sealed record Reading(DateTimeOffset Now, TimeSpan SinceBoot);
}
