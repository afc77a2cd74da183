/*
 * Counts the player's resource requests and the answers given to others for two badges, each under
 * its own key.
 */
using Vorlane.GameCore.Adapters;

namespace Vorlane.Clans.Model.Badges.UserBadges;

/// <summary>The badges of asking clan mates for resources and of giving to them.</summary>
public sealed class WarehouseAdditionalBadges : PlayerBadgeSource
{
    public const string WarehouseResourceRequestKey = "player_warehouse_resource_request";
    public const string WarehouseResourceRequestAnswerKey = "player_warehouse_resource_request_answer";

    public override IBadgeConfigurationRepository BadgesConfig => Catalogue.Player.WarehouseBadgesConfig;

    /// <summary>
    /// The amount is a delta, so a caller passes only what is new: 2 and then 3 add up to 5.
    /// </summary>
    public void UpdateRequestBadgeProgress(long progress) => PlayerBadges.UpdateBadgeProgress(WarehouseResourceRequestKey, progress, isDeltaProgress: true);

    public void UpdateRequestAnswerBadgeProgress(long progress) =>
        PlayerBadges.UpdateBadgeProgress(WarehouseResourceRequestAnswerKey, progress, isDeltaProgress: true);
}
