/*
 * Compares the save times of the local and cloud copies and shows an alert only if the cloud's is
 * later.
 */
using Vorlane.GameCore.Features.Alerts;

namespace Vorlane.GameCore.Features.Save;

/// <summary>For providers: lets the player choose when the cloud's copy is newer than the local save.</summary>
public sealed class SaveSelectionResolver(CloudSaveProvider provider)
{
    public static long GetLocalSaveTime(Save? save) => save is { Valid: true, SaveMetaInfoOrFallback: { } meta } ? meta.SaveTime : 0;

    public void Resolve(Save? localSave, Block<SaveSelectionType> onResolve) => provider.GetLastSaveTime(cloudTime =>
    {
        var localTime = GetLocalSaveTime(localSave);
        // Equal times keep the local save, as does a local time of 0, which stands for a missing
        // or invalid save. Local 500 against cloud 800 asks the player; 800 against 500 does not.
        if (localTime <= 0 || localTime >= cloudTime)
        {
            onResolve(SaveSelectionType.LocalIsNewer);
            return;
        }

        VLGC.Features.Alerts().AddAlert(new SaveSelectAlert(
            localTime,
            cloudTime,
            () => onResolve(SaveSelectionType.UserSelectedLocal),
            () => onResolve(SaveSelectionType.UserSelectedService)));
    });
}
