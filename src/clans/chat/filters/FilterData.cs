using Vorlane.Clans.Model.Chat;

namespace Vorlane.Clans.Controller.Chat.Filters;

/// <summary>A label of a filter's menu: a text key used as a format, filled with the texts of further keys.</summary>
public sealed record FilterOptionsData(string OptionString, IReadOnlyList<string>? AdditionalOptionStrings = null);

/// <summary>
/// One filter of the chat's menu: the kind of entry, its choices, whether the server or the chat applies it, and where the player's
/// choice is kept. Fewer than three options make one check box labelled by the second; more make one radio button each.
/// </summary>
public sealed record FilterData(
    ClanChatFeedItemType FeedItemType, BaseTimelineFilterHandler FilterChecker, IReadOnlyList<FilterOptionsData> Options, bool IsLocal, string SavingKey);

/// <summary>The chat's filters, in menu order.</summary>
public sealed record FeedFiltersConfiguration(IReadOnlyList<FilterData> FiltersData)
{
    /// <summary>
    /// This game's: stickers, which the chat drops itself, and badges and newcomers, which the server leaves out. Each is made afresh,
    /// since a filter keeps the player's choice.
    /// </summary>
    public static FeedFiltersConfiguration Default() => new(
    [
        new(ClanChatFeedItemType.StickerMessage, new BasicFilterHandler(BasicFilterEnum.Show), [new(""), new("CHAT_FILTER_STICKERS")], true, "chat_filter_stickers"),
        new(ClanChatFeedItemType.JoinConfirmed, new BasicFilterHandler(BasicFilterEnum.Show), [new(""), new("CHAT_FILTER_NEWCOMERS")], false, "chat_filter_newcomers"),
        new(ClanChatFeedItemType.PlayerBadge, new ExtendedFilterHandler(ExtendedFilterEnum.ShowAll),
            [new("CHAT_FILTER_HIDE", ["CHAT_FILTER_BADGES"]), new("CHAT_FILTER_MINE", ["CHAT_FILTER_BADGES"]), new("CHAT_FILTER_ALL", ["CHAT_FILTER_BADGES"])],
            false, "chat_filter_badges"),
    ]);
}
