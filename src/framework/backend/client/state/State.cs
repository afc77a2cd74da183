/*
 * Gathers what requests and modules ask about the app, the device and the backend's wishes. App
 * and device values are fixed at construction or read through the adapter and configuration, the
 * switches arrive with TakeServerSwitches, and the installation's progress passes through
 * EncodeData and DecodeData. The module list is set from outside and determines the letters sent
 * with a version check.
 */
using Vorlane.GameCore;
using Vorlane.GameCore.Json;
using Vorlane.KUVO.Modules;
using Vorlane.KUVO.Native;
using Vorlane.KUVO.Saving;

namespace Vorlane.KUVO.General;

/// <summary>The client's general state. Of all of it, only how far the installation has come with checking in outlives the process.</summary>
internal sealed class State : IState, IEncodable
{
    public const int CurrentSDKVersion = 1;

    public State(Configuration configuration, JsonData saved)
    {
        Configuration = configuration;
        DeviceId = NativeDataAdapter.DeviceId;
        DeviceOSVersion = NativeDataAdapter.DeviceOSVersion;
        CurrentLocale = NativeDataAdapter.CurrentLocale;
        // Decoding comes after the property initializers, so a stored record overrides the
        // defaults of a new installation and an absent one leaves them standing.
        DecodeData(saved);
    }

    public Configuration Configuration { get; }
    public List<Module> Modules { get; set; } = [];

    /// <summary>No state has been stored yet.</summary>
    public bool FirstLaunch { get; set; } = true;

    /// <summary>No version check of this installation has succeeded yet.</summary>
    public bool FirstSave { get; set; } = true;

    /// <summary>
    /// After a restore this holds the record's number instead of the constant, and EncodeData
    /// writes that number back unless the property is set in between.
    /// </summary>
    public int SDKVersion { get; set; } = CurrentSDKVersion;
    public bool NoInternetConnection { get; set; }

    public bool NeedForceUpdate { get; private set; }
    public bool RatingEnabled { get; private set; }
    public bool IsProduction { get; private set; }
    public bool UseLocalFiles { get; private set; }
    public long DayXTimestamp { get; private set; }

    public INativeAdapter NativeDataAdapter { get; } = new DesktopAdapter();
    public string AppName { get; } = Application.Name;
    public string AppId { get; } = Application.Identifier;
    public string AppVersion { get; } = Application.Version;
    public string DeviceModel { get; } = Device.Model;
    public string DeviceId { get; }
    public string DeviceOS => CommonKeys.OsName;
    public string DeviceOSVersion { get; }
    public string CurrentLocale { get; }

    public string? ApiKey => Configuration.ApiKey;
    public string? UrlScheme => Configuration.UrlScheme;
    public string AdvertisingIdentifier => NativeDataAdapter.AdvertisingIdentifier;
    public string ExtendedDeviceInfo => NativeDataAdapter.ExtendedDeviceInfo;

    /// <summary>
    /// Letters follow the order of Modules; a module with a null state or an inactive one adds
    /// nothing, so none active gives empty text.
    /// </summary>
    public string ActiveModulesString =>
        string.Concat(Modules.Where(module => module.State is { IsActive: true }).Select(module => module.Abbreviation));

    /// <summary>
    /// The switches are not part of the record: each process starts with them false or zero until
    /// this runs, and each call replaces all five.
    /// </summary>
    public void TakeServerSwitches(JsonData switches)
    {
        NeedForceUpdate = switches["need_forced_update"].AsBool;
        RatingEnabled = switches["show_rating"].AsBool;
        DayXTimestamp = switches["time_rating_reset"].AsLong;
        IsProduction = switches["is_prod"].AsBool;
        UseLocalFiles = switches["use_local_files"].AsBool;
    }

    public JsonData EncodeData() => new()
    {
        ["model"] = DeviceModel,
        ["system"] = DeviceOS,
        ["version"] = SDKVersion,
        ["not_first_save"] = !FirstSave,
    };

    /// <summary>
    /// Any stored record ends FirstLaunch, but FirstSave ends only if the record says so. A first
    /// run whose version check failed stores not_first_save as false, so the next run has
    /// FirstLaunch false and FirstSave still true. Model and system are written but not read back.
    /// </summary>
    public void DecodeData(JsonData node)
    {
        if (!node.HasValue)
            return;

        SDKVersion = node["version"].AsInt;
        FirstSave = !node["not_first_save"].AsBool;
        FirstLaunch = false;
    }
}
