/*
 * Maps each kind of clan chat entry to the method that builds its view. The slots hold the methods
 * themselves, so filling the container builds no view; one is built when its slot is invoked.
 */
namespace Vorlane.Clans.Controller.Chat.Messages;

/// <summary>This game's views of the clan chat's entries.</summary>
public static class ClanChatMessageTemplates
{
    /// <summary>
    /// Made once, when the class is initialised, so readers share one container.
    /// </summary>
    public static ClanChatMessagePrefabsContainer Default { get; } = new()
    {
        TextMessage = TextMessageTemplate.Build,
        JoinConfirmedMessage = EventMessageTemplates.Joined,
        UserLeftMessage = EventMessageTemplates.Left,
        UserKickedMessage = EventMessageTemplates.Kicked,
        UserAcceptedMessage = EventMessageTemplates.Accepted,
        UserPromotedMessage = EventMessageTemplates.Promoted,
        UserDemotedMessage = EventMessageTemplates.Demoted,
        AdministrationMessage = EventMessageTemplates.Notice,
        NewLeaderMessage = EventMessageTemplates.Leaders,
        ResourceRequestMessage = ResourceRequestTemplate.Build,
        SpendPerk = EventMessageTemplates.PerkPoints,
        SpentPerk = TextMessageTemplate.SpentPerk,
        StickerMessage = StickerMessageTemplate.Build,
        PlayerBadge = TextMessageTemplate.PlayerBadge,
        ClanBadge = EventMessageTemplates.ClanBadge,
    };
}
