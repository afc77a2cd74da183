/*
 * Maps an entry to the function that makes its view, first by the entry's class and then by its
 * feed type. HasView and Build go through the same TemplateOf lookups, so they agree on which
 * kinds have a template. Build only makes the view: injecting it and giving it the entry is left
 * to the caller.
 */
using Vorlane.Clans.Controller.Chat.Global;
using Vorlane.Clans.Model.Chat;
using Vorlane.Clans.Model.GlobalChat;
using Vorlane.Clans.Model.Timeline.Global;

namespace Vorlane.Clans.Controller.Chat.Messages;

/// <summary>Builds the view of an entry from its kind's template, of the clan chat or of the world chat; a kind with no view gets none.</summary>
public sealed class MessageBuilder<T>(ClanChatMessagePrefabsContainer? clanChatPrefabs, GlobalChatMessagePrefabsContainer? globalChatPrefabs = null)
    where T : struct, Enum
{
    /// <summary>
    /// Looks the template up without invoking it, so asking creates no view. A null item matches
    /// neither class and gives false.
    /// </summary>
    public bool HasView(FeedItem<T>? item) => item switch
    {
        ClanChatFeedItem clan => TemplateOf(clan.FeedType) is not null,
        GlobalChatFeedItem global => TemplateOf(global.FeedType) is not null,
        _ => false,
    };

    /// <summary>
    /// The cast is needed because the compiler cannot tell that T is the enum of the matched
    /// entry's class.
    /// </summary>
    public Message<T>? Build(FeedItem<T>? item) => item switch
    {
        ClanChatFeedItem clan => BuildClanChatMessage(clan) as Message<T>,
        GlobalChatFeedItem global => TemplateOf(global.FeedType)?.Invoke() as Message<T>,
        _ => null,
    };

    private Func<GlobalChatMessage>? TemplateOf(GlobalChatFeedItemType type) => type switch
    {
        GlobalChatFeedItemType.GlobalMessage => globalChatPrefabs?.GlobalMessage,
        GlobalChatFeedItemType.ClanMessage => globalChatPrefabs?.ClanMessage,
        _ => null,
    };

    private ClanChatMessage? BuildClanChatMessage(ClanChatFeedItem item) => TemplateOf(item.FeedType)?.Invoke();

    /// <summary>
    /// A function returning a specific message type passes as one returning ClanChatMessage, since
    /// Func is covariant in its result. With no container, UserKicked gives null here, so HasView
    /// is false and Build returns null.
    /// </summary>
    private Func<ClanChatMessage>? TemplateOf(ClanChatFeedItemType type)
    {
        var prefabs = clanChatPrefabs;
        return type switch
        {
            ClanChatFeedItemType.UserKicked => prefabs?.UserKickedMessage,
            ClanChatFeedItemType.JoinConfirmed => prefabs?.JoinConfirmedMessage,
            ClanChatFeedItemType.ResourceRequest => prefabs?.ResourceRequestMessage,
            ClanChatFeedItemType.UserPromoted => prefabs?.UserPromotedMessage,
            ClanChatFeedItemType.UserDemoted => prefabs?.UserDemotedMessage,
            ClanChatFeedItemType.Message => prefabs?.TextMessage,
            ClanChatFeedItemType.UserLeft => prefabs?.UserLeftMessage,
            ClanChatFeedItemType.UserAccepted => prefabs?.UserAcceptedMessage,
            ClanChatFeedItemType.AdministrationMessage => prefabs?.AdministrationMessage,
            ClanChatFeedItemType.NewLeader => prefabs?.NewLeaderMessage,
            ClanChatFeedItemType.StickerMessage => prefabs?.StickerMessage,
            ClanChatFeedItemType.SpendPerk => prefabs?.SpendPerk,
            ClanChatFeedItemType.SpentPerk => prefabs?.SpentPerk,
            ClanChatFeedItemType.PlayerBadge => prefabs?.PlayerBadge,
            ClanChatFeedItemType.ClanBadge => prefabs?.ClanBadge,
            _ => null,
        };
    }
}
