/*
 * Holds a badge file as constant JSON text, which the stage parses and publishes as
 * clans_badges.json unless a test sets another. Badges are grouped by owner, player or clan, and
 * then by area, such as warehouse or perks. Each badge has an id, a description key, a type and an
 * ordered list of levels with an upgrade_value each.
 */
namespace Vorlane.Clans.Tests;

/// <summary>Badges small enough to reach in a test, under the live ids, with a split, a bought and a hidden one.</summary>
public static class TestBadges
{
    /// <summary>
    /// Order in level_data matters. Values mostly rise, as with player_total_messages at 2 and then
    /// 4, but clan_top_world falls from 100 to 10, since a better place is a smaller number. Only
    /// the purchasable badge has prices, 10 and 20, and its second level also covers a fractional
    /// value, 2.5, and an empty small_icon. The flags multi_badges and dont_send_on_server appear
    /// on one badge each, so changing either badge removes the only case of its flag.
    /// </summary>
    public const string File = """
        { "player": {
            "player": [
              { "id": "player_life_time", "description": "CLANS_BADGE_PLAYER_LIFE_TIME_DESC", "badge_type": "achievable",
                "level_data": [ { "upgrade_value": 1, "value_unit_key": "CLANS_BADGES_UNIT_DAYS" }, { "upgrade_value": 3, "value_unit_key": "CLANS_BADGES_UNIT_DAYS" } ] },
              { "id": "player_became_moderator", "description": "CLANS_BADGE_PLAYER_BECAME_MODERATOR_DESC", "badge_type": "achievable",
                "level_data": [ { "upgrade_value": 1 } ] },
              { "id": "player_clan_created", "description": "CLANS_BADGE_PLAYER_CLAN_CREATED_DESC", "badge_type": "achievable",
                "level_data": [ { "upgrade_value": 1 } ] },
              { "id": "player_total_messages", "description": "CLANS_BADGE_PLAYER_TOTAL_MESSAGES_DESC", "badge_type": "achievable", "multi_badges": true,
                "level_data": [ { "upgrade_value": 2 }, { "upgrade_value": 4 } ] },
              { "id": "player_patron", "description": "CLANS_BADGE_PLAYER_PATRON_DESC", "badge_type": "purchasable",
                "level_data": [ { "price": 10, "upgrade_value": 1 }, { "price": 20, "upgrade_value": 2.5, "small_icon": "" } ] },
              { "id": "player_night_owl", "description": "CLANS_BADGE_PLAYER_NIGHT_OWL_DESC", "badge_type": "hidden", "dont_send_on_server": true,
                "level_data": [ { "upgrade_value": 1 } ] } ],
            "warehouse": [
              { "id": "player_warehouse_resource_request", "description": "CLANS_BADGE_PLAYER_WAREHOUSE_REQUEST_DESC", "badge_type": "achievable",
                "level_data": [ { "upgrade_value": 1 }, { "upgrade_value": 3 } ] },
              { "id": "player_warehouse_resource_request_answer", "description": "CLANS_BADGE_PLAYER_WAREHOUSE_ANSWER_DESC", "badge_type": "achievable",
                "level_data": [ { "upgrade_value": 1 } ] } ],
            "perks": [
              { "id": "player_perks_xp_gain", "description": "CLANS_BADGE_PLAYER_PERKS_XP_GAIN_DESC", "badge_type": "hidden",
                "level_data": [ { "upgrade_value": 100 } ] } ] },
          "clan": {
            "clan": [
              { "id": "clan_members", "description": "CLANS_BADGE_CLAN_MEMBERS_DESC", "badge_type": "hidden",
                "level_data": [ { "upgrade_value": 10 }, { "upgrade_value": 20 }, { "upgrade_value": 30 } ] } ],
            "top": [
              { "id": "clan_top_world", "description": "CLANS_BADGE_CLAN_TOP_WORLD_DESC", "badge_type": "hidden",
                "level_data": [ { "upgrade_value": 100 }, { "upgrade_value": 10 } ] } ] } }
        """;
}
