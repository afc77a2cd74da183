/*
 * Connects the save to the cloud before anything is loaded, and tracks that connection.
 * ConnectCloud runs at the start and calls its continuation, which loads the save, after success
 * and failure alike; a wrong account holds it back until the player answers. Later, a resume of
 * the app runs CheckCloudConnection. Both record their findings in ConnectionStatus, which stores
 * them for the next start.
 */
using Vorlane.GameCore.Features.Alerts;

namespace Vorlane.GameCore.Features.Save;

/// <summary>
/// The numbers are kept in the settings between starts, so renumbering a member would make a stored
/// value read as another status.
/// </summary>
public enum SaveConnectionStatus
{
    NotConnected = 1,

    /// <summary>Another account is signed in than the one the last cloud save went to.</summary>
    InvalidAccount = 2,
    Connected = 3,
    Unknown = 4,
}

// The connection to the cloud, and the check that its account is still the same player's.
public sealed partial class SaveFeature
{
    private const string CloudSaveServiceStatusKey = "sch";

    public event Block? OnConnectionStatusChanged;

    public bool CloudConnected => cloudSaveService.Connected;

    public SaveConnectionStatus ConnectionStatus
    {
        get;
        private set
        {
            // The field starts as Unknown, not as the stored value, so a start that finds 1 again
            // still stores it and raises the event.
            if (field == value)
                return;

            field = value;
            StoredSettings.SetInt(CloudSaveServiceStatusKey, (int)value);
            StoredSettings.Flush();
            OnConnectionStatusChanged.SafeInvoke();
        }
    } = SaveConnectionStatus.Unknown;

    public void DeleteCloudSave(Block? onSuccess) => cloudSaveService.DeleteSave(onSuccess);

    /// <summary>Providers reconnect by themselves, so this only reports success.</summary>
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Performance", "CA1822", Justification = "Reached through the feature, like the rest.")]
    public void RestoreCloudConnection(Block? onSuccess, FailBlock? onFail) => onSuccess.SafeInvoke();

    private void ConnectCloud(Block onDone)
    {
        var lastStatus = (SaveConnectionStatus)StoredSettings.GetInt(CloudSaveServiceStatusKey, (int)SaveConnectionStatus.Unknown);
        // With nothing stored the status reads as Unknown, so a first start does try. After a
        // stored 1 the skipped start records NotConnected again, and later starts skip too while
        // the option is set.
        if (lastStatus == SaveConnectionStatus.NotConnected && config.DoNotReconnectToTheSaveCloud)
        {
            GoOnWithoutCloud();
            return;
        }

        cloudSaveService.Initialize(
            () =>
            {
                Logger.Log(LogKey, "SaveCloudHelper Init success");
                ConnectionStatus = CheckPlayer();
                if (ConnectionStatus == SaveConnectionStatus.InvalidAccount)
                    AskAboutWrongAccount(onDone);
                else
                    onDone();
            },
            () =>
            {
                Logger.Log(LogKey, "SaveCloudHelper Init failed");
                GoOnWithoutCloud();
            });

        void GoOnWithoutCloud()
        {
            ConnectionStatus = SaveConnectionStatus.NotConnected;
            onDone();
        }
    }

    private SaveConnectionStatus CheckPlayer()
    {
        if (!cloudSaveService.RequiresPlayerIdCheck)
            return cloudSaveService.Connected ? SaveConnectionStatus.Connected : SaveConnectionStatus.NotConnected;

        if (string.IsNullOrEmpty(cloudSaveService.PlayerId))
            return SaveConnectionStatus.NotConnected;

        var saved = CloudSaveService.GetSavedPlayerId();
        // With no id saved there is nothing to contradict, so whichever account is signed in
        // passes.
        return saved is null || saved == cloudSaveService.PlayerId ? SaveConnectionStatus.Connected : SaveConnectionStatus.InvalidAccount;
    }

    private void AskAboutWrongAccount(Block onDone) => features.Alerts().AddAlert(new YesNoAlert(
        AlertType.Destructive,
        "VLGC_WRONG_ACCOUNT_ALERT_HEADER",
        "VLGC_WRONG_ACCOUNT_ALERT_MESSAGE",
        "VLGC_WRONG_ACCOUNT_ALERT_ACTION",
        "VLGC_WRONG_ACCOUNT_ALERT_CLOSE",
        () =>
        {
            // Both steps come before the retry: without a saved id CheckPlayer accepts the present
            // account, and the load that follows no longer finds the other account's local save.
            CloudSaveService.SavePlayerId(null);
            localSaveService.ClearSaves();
            ConnectCloud(onDone);
        },
        VLGC.Quit));

    private void CheckCloudConnection()
    {
        if (!cloudSaveService.Active)
            return;

        cloudSaveService.CheckConnection(() =>
        {
            // This can only lower the status; a connection that has come back leaves it unchanged.
            if (!cloudSaveService.Connected)
                ConnectionStatus = SaveConnectionStatus.NotConnected;
        });
    }
}
