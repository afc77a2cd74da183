using System.Globalization;
using System.Net.NetworkInformation;
using System.Runtime.InteropServices;
using System.Security.Cryptography;

namespace Vorlane.Engine;

/// <summary>What the app knows of the machine it runs on. The settable parts are for the command line and for tests.</summary>
public static class Device
{
    private const string IdKey = "device_identifier";

    /// <summary>The wall clock and the time since boot. Replace it to own both.</summary>
    public static DeviceClock Time { get; set; } = new();

    /// <summary>The wall clock, which the player can set to anything.</summary>
    public static DateTime UtcNow => Time.GetUtcNow().UtcDateTime;

    public static DateTime LocalNow => Time.GetLocalNow().DateTime;

    public static TimeZoneInfo TimeZone => Time.LocalTimeZone;

    /// <summary>Comparable between processes until the machine restarts, and deaf to changes of the wall clock.</summary>
    public static TimeSpan TimeSinceBoot => Time.SinceBoot;

    /// <summary>Two lower-case letters, as in "en".</summary>
    public static string Language { get; set; } = SystemLocale.Language;

    /// <summary>Two upper-case letters, as in "US".</summary>
    public static string Country { get; set; } = SystemLocale.Country;

    /// <summary>Language and country, as in "en_US".</summary>
    public static string Locale => $"{Language}_{Country}";

    /// <summary>Sixteen random hexadecimal digits, made once for each data folder. They say nothing about the hardware.</summary>
    public static string Id
    {
        get
        {
            if (StoredSettings.GetString(IdKey) is { Length: > 0 } id)
                return id;

            // Not from the dice: two games with one seed must still be two devices.
            id = RandomNumberGenerator.GetHexString(16, lowercase: true);
            StoredSettings.SetString(IdKey, id);
            StoredSettings.Flush();
            return id;
        }
    }

    /// <summary>The kind of machine, as in "linux-x64".</summary>
    public static string Model => RuntimeInformation.RuntimeIdentifier;

    public static string SystemVersion => Environment.OSVersion.Version.ToString(3);

    public static int ProcessorCount => Environment.ProcessorCount;

    public static int MemoryMegabytes { get; set; } = (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes >> 20);

    /// <summary>What draws the frames: "Software" or "OpenGL".</summary>
    public static string GraphicsName { get; set; } = "Software";

    public static string GraphicsVersion { get; set; } = "Software";

    /// <summary>Whether a request has a chance: the server is on this machine, or the machine is on a network.</summary>
    public static bool IsOnline => OnlineOverride ?? (Web.IsServerLocal || NetworkInterface.GetIsNetworkAvailable());

    /// <summary>Answers for <see cref="IsOnline"/> while it is set.</summary>
    public static bool? OnlineOverride { get; set; }

    /// <summary>The size and free space of the disk that holds the data folder, in bytes; zeros when it does not say.</summary>
    public static (long Total, long Free) Storage
    {
        get
        {
            try
            {
                var drive = new DriveInfo(Folders.Data);
                return (drive.TotalSize, drive.AvailableFreeSpace);
            }
            catch (Exception exception) when (exception is ArgumentException || FileErrors.Is(exception))
            {
                return (0, 0);
            }
        }
    }

    /// <summary>The system's language and country; US English where it names none.</summary>
    private static class SystemLocale
    {
        public static string Language => CultureInfo.CurrentUICulture.Name.Split('-')[0] is { Length: 2 } code ? code : "en";

        public static string Country => CultureInfo.CurrentCulture.Name.Split('-').Skip(1).FirstOrDefault(part => part.Length == 2) ?? "US";
    }
}
