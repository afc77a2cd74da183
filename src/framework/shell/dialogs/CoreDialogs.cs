/*
 * Collects the framework's dialog templates, with the yes/no dialog's styles, into one parameter
 * object. The templates' Build methods are passed as methods, not called here. The purchase
 * confirmation is not among them, as PurchaseConfirmationAlertFactory builds that one.
 */
namespace Vorlane.GameCore.Features.Alerts;

/// <summary>The framework's own dialogs in the game's theme. Others are added to the result.</summary>
public static class CoreDialogs
{
    public static CoreAlertsParams Create() => new CoreAlertsParams { YesNoAlertViewDataParams = YesNoAlertTemplate.Styles }
        .Add(YesNoAlertTemplate.Build)
        .Add(ErrorAlertTemplate.Build)
        .Add(AwardAlertTemplate.Build)
        .Add(BonusRestartAlertTemplate.Build)
        .Add(RateAlertTemplate.Build)
        .Add(BadRateAlertTemplate.Build)
        .Add(AppUpdateAlertTemplate.Build)
        .Add(GDPRAlertTemplate.Build)
        .Add(AppTrackingAlertTemplate.Build)
        .Add(SaveSelectAlertTemplate.Build)
        .Add(SaveRestoreAlertTemplate.Build)
        .Add(LinkAlertTemplate.Build);
}
