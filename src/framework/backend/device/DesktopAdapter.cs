/*
 * Answers the backend client's questions about the platform from the desktop's device, screen and
 * application objects. It keeps no state: each property works out its value when it is read, so a
 * changed time zone or disk space shows in the next reading.
 */
using System.Globalization;
using Vorlane.GameCore.Json;

namespace Vorlane.KUVO.Native;

/// <summary>The desktop's answers. Each data folder counts as one device, and the virtual screen as its display.</summary>
public sealed class DesktopAdapter : INativeAdapter
{
    private const float DpiAtDensityOne = 160;
    private const double Gigabyte = 1 << 30;

    public string DeviceId => Device.Id;

    public string DeviceOSVersion => Device.SystemVersion;

    public string CurrentLocale => Device.Country.ToLowerInvariant();

    /// <summary>
    /// The fragment goes first, then the text is cut at the first question mark only, so later ones
    /// stay in the query. For "x?a=1%20b#c" the steps give "x?a=1%20b", then "a=1%20b", then "a=1
    /// b". Without a question mark the pattern fails and gives null.
    /// </summary>
    public string? PendingQuery => Application.LaunchLink?.Split('#')[0].Split('?', 2) is [_, var query] ? Uri.UnescapeDataString(query) : null;

    public string AdvertisingIdentifier => "";

    public string ExtendedDeviceInfo
    {
        // Readers find these values by position, so new ones cannot be put in between. The density
        // is written with a point in every culture: 240 dpi gives "1.50".
        get
        {
            var zone = Device.TimeZone;
            var (total, free) = Device.Storage;
            return JsonData.NewArray(
                "a2",
                Application.Identifier,
                Application.BuildNumber,
                Application.Version,
                DeviceOSVersion,
                Device.Model,
                Device.Locale,
                (zone.IsDaylightSavingTime(Device.UtcNow) ? zone.DaylightName : zone.StandardName).ToUpperInvariant(),
                "NoCarrier",
                VirtualScreen.Width,
                VirtualScreen.Height,
                (VirtualScreen.Dpi / DpiAtDensityOne).ToString("0.00", CultureInfo.InvariantCulture),
                Device.ProcessorCount,
                WholeGigabytes(total),
                WholeGigabytes(free),
                zone.Id).ToString();
        }
    }

    /// <summary>
    /// Dividing by a double keeps the fraction until rounding, and halves go to the even number:
    /// 2.5 gives 2 and 3.5 gives 4.
    /// </summary>
    private static long WholeGigabytes(long bytes) => (long)Math.Round(bytes / Gigabyte, MidpointRounding.ToEven);
}
