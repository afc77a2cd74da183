namespace Vorlane.KUVO.Native.Editor;

/// <summary>Fixed answers, for development tools that run the client without a device.</summary>
public sealed class EditorAdapter : INativeAdapter
{
    public string DeviceId => "editor";
    public string DeviceOSVersion => "editor";
    public string CurrentLocale => "unk";
    public string? PendingQuery => null;
    public string AdvertisingIdentifier => Guid.Empty.ToString();
    public string ExtendedDeviceInfo => "";
}
