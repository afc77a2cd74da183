/*
 * Numbers the clan chat's entry kinds as they appear in JSON: entries are cast from these values
 * and filters send them back, so renumbering breaks both. The world chat's enum gives 301 and 302
 * other meanings.
 */
namespace Vorlane.Clans.Model.Chat;

/// <summary>The kinds of clan chat entries. 306, 307 and 318 do not exist.</summary>
public enum ClanChatFeedItemType
{
    GlobalMessage = 301,
    UserKicked = 302,
    JoinRequest = 303,
    JoinConfirmed = 304,
    ResourceRequest = 305,
    ClanInTop = 308,
    UserPromoted = 309,
    UserDemoted = 310,
    Message = 311,
    UserLeft = 312,
    UserAccepted = 313,
    AdministrationMessage = 314,
    NewLeader = 315,
    RatingRise = 316,
    PhotoMessage = 317,
    StickerMessage = 319,
    SpendPerk = 320,
    SpentPerk = 321,
    PlayerBadge = 322,
    ClanBadge = 323,
}

public static class FeedItemTypeUtils
{
    /// <summary>
    /// Only 311 counts; a photo (317) or sticker (319) does not.
    /// </summary>
    public static bool IsTextMessage(ClanChatFeedItemType type) => type == ClanChatFeedItemType.Message;
}
