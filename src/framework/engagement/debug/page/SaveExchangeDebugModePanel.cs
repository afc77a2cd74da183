/*
 * Hands the typed save name to the save exchange feature on a click and shows the answer as a
 * banner. Export passes callbacks for success and failure, Import one for failure alone.
 */
using Vorlane.GameCore.Features.Localization;
using Vorlane.GameCore.Features.Notifications;
using Vorlane.GameCore.Features.SaveExchange;

namespace Vorlane.GameCore.Features.DebugMode;

/// <summary>Sends this device's save to the support server, or takes one from there, by name. A banner tells how it went.</summary>
public sealed class SaveExchangeDebugModePanel(TextField exportSaveNameField, Button exportButton, TextField importSaveNameField, Button importButton)
    : Component
{
    private static IFeatureStorage Features => VLGC.Features;

    protected override void OnCreate()
    {
        exportButton.Clicked += Export;
        importButton.Clicked += Import;
    }

    protected override void OnDestroy()
    {
        exportButton.Clicked -= Export;
        importButton.Clicked -= Import;
    }

    /// <summary>
    /// Being static, this can answer after the page has gone, as it touches none of the page's
    /// widgets.
    /// </summary>
    private static void OnExported() =>
        Features.Notifications().ShowNotification(NotificationType.Positive, Features.Localization().Get("VLGC_DEBUG_EXPORTED"));

    private static void OnFailed(long code, string? message) =>
        Features.Notifications().ShowNotification(NotificationType.Warning, Features.Localization().Format("VLGC_DEBUG_FAILED", code, message));

    /// <summary>
    /// The name is read at the click; without the feature nothing is sent and no banner appears.
    /// </summary>
    private void Export() => Features.SaveExchange()?.ExportCurrentSave(exportSaveNameField.Text, OnExported, OnFailed);

    private void Import() => Features.SaveExchange()?.ImportSave(importSaveNameField.Text, OnFailed);
}
