namespace Vorlane.GameCore.Features.Alerts;

/// <summary>Asks which of two saves to keep: the one on this device or the one in the cloud. Times are in seconds.</summary>
public class SaveSelectAlert(long localSaveTime, long cloudSaveTime, Block? onLocalSelected, Block? onCloudSelected) : Alert
{
    public long LocalSaveTime { get; } = localSaveTime;

    public long CloudSaveTime { get; } = cloudSaveTime;

    public Block? LocalSelectedHandler { get; } = onLocalSelected;

    public Block? CloudSelectedHandler { get; } = onCloudSelected;
}
