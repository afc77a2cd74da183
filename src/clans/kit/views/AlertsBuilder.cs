using Vorlane.GameCore.Features.Alerts;
using Vorlane.GameCore.Features.Localization;
using Vorlane.GameCore;

namespace Vorlane.Clans.Controller.Views;

/// <summary>The clans' three questions. The caller queues them with <see cref="AlertsFeature.AddAlert"/>.</summary>
public static class AlertsBuilder
{
    /// <summary>The message names the member; a name is the player's own words, shown as they stand.</summary>
    public static Alert CreateKickUserAlert(string? userName, Block? onAccept, Block? onCancel) =>
        new YesNoAlert(
            AlertType.Negative, "CLANS_ALERT_KICK_USER_T", VLGC.Features.Localization().Format("CLANS_ALERT_KICK_USER_D", userName ?? ""),
            "CLANS_ALERT_KICK_USER_ACT", "CANCEL", onAccept, onCancel)
        {
            MessageIsText = true,
        };

    public static Alert CreateLeaveClanAlert(Block? onAccept, Block? onCancel) =>
        new YesNoAlert(AlertType.Negative, "CLANS_ALERT_EXIT_CLAN_T", "CLANS_ALERT_EXIT_CLAN_D", "CLANS_ALERT_EXIT_CLAN_ACT", "CANCEL", onAccept, onCancel);

    public static Alert CreateDestroyClanAlert(Block? onAccept, Block? onCancel) =>
        new YesNoAlert(AlertType.Destructive, "CLANS_ALERT_DES_CLAN_T", "CLANS_ALERT_DES_CLAN_D", "CLANS_ALERT_DES_CLAN_ACT", "CANCEL", onAccept, onCancel);
}
