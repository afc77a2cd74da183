namespace Vorlane.GameCore.Features.Alerts;

/// <summary>Offers to restore a save that was found.</summary>
public class SaveRestoreAlert(Block? onAccept, Block? onCancel) : Alert
{
    /// <summary>Restores it.</summary>
    public Block? AcceptHandler { get; } = onAccept;

    /// <summary>Starts over.</summary>
    public Block? CancelHandler { get; } = onCancel;
}
