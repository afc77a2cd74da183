/*
 * Ties each badge and perk alert type to the template that builds its dialog.
 */
using Vorlane.Clans.Model.Badges;
using Vorlane.Clans.Model.Perks;
using Vorlane.GameCore.Features.Alerts;

namespace Vorlane.Clans.Controller;

/// <summary>The dialogs of the clans' badges and perks.</summary>
public static class ClanDialogs
{
    /// <summary>
    /// Returns the chained result, so callers must continue from it when registering more.
    /// </summary>
    public static CoreAlertsParams AddTo(CoreAlertsParams dialogs) => dialogs
        .Add<PlayerBadgeAlert>(_ => BadgeAlertTemplate.Player())
        .Add<ClanBadgeAlert>(_ => BadgeAlertTemplate.Clan())
        .Add(NewPlayerBadgeAlertTemplate.Build)
        .Add(PerksResetAlertTemplate.Build);
}
