namespace Vorlane.KUVO.Native;

/// <summary>What the backend client asks of the platform. Every reading asks anew, and none fails.</summary>
public interface INativeAdapter
{
    /// <summary>Stays the same for as long as the installation lasts.</summary>
    string DeviceId { get; }

    string DeviceOSVersion { get; }

    /// <summary>The country of the device's locale, in lower case.</summary>
    string CurrentLocale { get; }

    /// <summary>The query of the link that opened the app, without its question mark; null when there is none.</summary>
    string? PendingQuery { get; }

    /// <summary>Empty where the platform has none.</summary>
    string AdvertisingIdentifier { get; }

    /// <summary>The app and the device, as a JSON array of 16 values in a fixed order.</summary>
    string ExtendedDeviceInfo { get; }
}
