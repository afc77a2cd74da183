/*
 * Raises a Negative-style question through AddAlert; BackPressBehaviour asks it when no listener
 * consumed the press and no alert is present.
 */
using Vorlane.GameCore.Features.Alerts;

namespace Vorlane.GameCore.Features.BackPress;

/// <summary>The question whether to leave the game.</summary>
public static class AlertExtensions
{
    public static void AddExitAlert(this AlertsFeature alerts, Block? onAccept, Block? onCancel) => alerts.AddAlert(
        new YesNoAlert(AlertType.Negative, "VLGC_EXIT_HEADER", "VLGC_EXIT_MESSAGE", "VLGC_EXIT_CONFIRM", "CANCEL", onAccept, onCancel));
}
