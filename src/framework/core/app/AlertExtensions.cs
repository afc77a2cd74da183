using Vorlane.GameCore.Features.Alerts;
using Vorlane.GameCore.Features.KUVOFiles;
using Vorlane.GameCore.Features.Localization;

namespace Vorlane.GameCore;

/// <summary>The alert for a step of the start-up that failed.</summary>
public static class AlertExtensions
{
    /// <summary><paramref name="onAccept"/> should repeat the step. A code other than 0 is shown to the player.</summary>
    public static void AddInitErrorAlert(this AlertsFeature alerts, Block? onAccept, long code = 0)
    {
        var texts = VLGC.Features.Localization();
        var description = code == UnusablePackException.Code ? "VLGC_INIT_ERROR_PACK_DESC" : "VLGC_INIT_ERROR_DESC";
        alerts.AddAlert(new ErrorAlert(
            texts.Get("VLGC_INIT_ERROR_TITLE"), texts.Get(description), texts.Get("VLGC_INIT_ERROR_BTN"), onAccept, code));
    }
}
