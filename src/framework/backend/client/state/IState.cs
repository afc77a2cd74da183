using Vorlane.KUVO.Native;

namespace Vorlane.KUVO.General;

/// <summary>What the modules and the requests may know of the client: the app, the device and the server's switches.</summary>
internal interface IState
{
    INativeAdapter NativeDataAdapter { get; }
    string AppName { get; }
    string AppId { get; }
    string AppVersion { get; }
    string? ApiKey { get; }
    string? UrlScheme { get; }
    string DeviceModel { get; }
    string DeviceId { get; }
    string DeviceOS { get; }
    string DeviceOSVersion { get; }
    string CurrentLocale { get; }
    string AdvertisingIdentifier { get; }
    string ExtendedDeviceInfo { get; }
    int SDKVersion { get; }

    /// <summary>The letters of the active modules, as in "fc".</summary>
    string ActiveModulesString { get; }

    bool NeedForceUpdate { get; }
    bool RatingEnabled { get; }
    bool IsProduction { get; }

    /// <summary>The backend wants its file packs ignored.</summary>
    bool UseLocalFiles { get; }

    long DayXTimestamp { get; }

    /// <summary>A check-in or a pack's download has failed in this process; nothing sets it back.</summary>
    bool NoInternetConnection { get; }

    Configuration Configuration { get; }
}
