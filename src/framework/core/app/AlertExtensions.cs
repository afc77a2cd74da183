using Vorlane.GameCore.Features.Alerts;
using Vorlane.GameCore.Features.Localization;

namespace Vorlane.GameCore;

/// <summary>The alert for a step of the start-up that failed.</summary>
public static class AlertExtensions
{
    /// <summary><paramref name="onAccept"/> should repeat the step. A code other than 0 is shown to the player.</summary>
    public static void AddInitErrorAlert(this AlertsFeature alerts, Block? onAccept, long code = 0)
    {
        var texts = VLGC.Features.Localization();
        alerts.AddAlert(new ErrorAlert(
            texts.Get("VLGC_INIT_ERROR_TITLE"), texts.Get("VLGC_INIT_ERROR_DESC"), texts.Get("VLGC_INIT_ERROR_BTN"), onAccept, code));
    }
}
