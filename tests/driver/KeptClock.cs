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

    private static bool toldOfFailure;

    /// <summary>
    /// Renamed into place, so that a kill leaves it whole. It is written after every command, too often to wait for the disk. A write
    /// that fails, say on a full disk, is logged as the game logs its own, once until one succeeds again; the old file stays.
    /// </summary>
    /// <returns>Whether the file was written.</returns>
    public static bool Save(TimeSpan wrongDate)
    {
        var draft = FilePath + ".tmp";
        try
        {
            File.WriteAllText(draft, JsonSerializer.Serialize(new Reading(Device.Time.GetUtcNow() - wrongDate, Device.Time.SinceBoot), DriverJson.Default.Reading));
            File.Move(draft, FilePath, overwrite: true);
            toldOfFailure = false;
            return true;
        }
        catch (Exception error) when (FileErrors.Is(error))
        {
            if (File.Exists(draft))
                File.Delete(draft);
            if (!toldOfFailure)
                Log.Warning($"The driver's clock cannot be kept in {FilePath}, and the next run may start at another time: {error.Message}");
            toldOfFailure = true;
            return false;
        }
    }

    internal sealed record Reading(DateTimeOffset Now, TimeSpan SinceBoot);
}
