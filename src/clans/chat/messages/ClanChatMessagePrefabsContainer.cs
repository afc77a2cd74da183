/*
 * Holds the functions that make clan chat views; MessageBuilder picks one by the entry's feed type
 * and invokes it. A property left null makes its HasView answer false and its Build return null
 * for that kind.
 */
using Vorlane.Clans.Controller.Chat.Messages;

namespace Vorlane.Clans;

/// <summary>One template for each kind of clan chat entry that has a view. A kind without a template is not shown.</summary>
public sealed record ClanChatMessagePrefabsContainer
{
    /// <summary>
    /// A new kind needs a property here and a case in MessageBuilder's TemplateOf; without the case
    /// its entries fall to the default and get no view.
    /// </summary>
    public Func<TextMessage>? TextMessage { get; init; }
    public Func<JoinConfirmedMessage>? JoinConfirmedMessage { get; init; }
    public Func<UserLeftMessage>? UserLeftMessage { get; init; }
    public Func<UserKickedMessage>? UserKickedMessage { get; init; }
    public Func<UserAcceptedMessage>? UserAcceptedMessage { get; init; }
    public Func<UserPromotedMessage>? UserPromotedMessage { get; init; }
    public Func<UserDemotedMessage>? UserDemotedMessage { get; init; }
    public Func<AdministrationMessage>? AdministrationMessage { get; init; }
    public Func<NewLeaderMessage>? NewLeaderMessage { get; init; }
    public Func<ResourceRequestMessage>? ResourceRequestMessage { get; init; }
    public Func<SpendPerkMessage>? SpendPerk { get; init; }
    public Func<SpentPerkMessage>? SpentPerk { get; init; }
    public Func<StickerMessage>? StickerMessage { get; init; }
    public Func<PlayerGotBadgeMessage>? PlayerBadge { get; init; }
    public Func<ClanGotBadgeMessage>? ClanBadge { get; init; }
}
