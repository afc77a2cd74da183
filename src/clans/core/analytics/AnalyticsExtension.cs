/*
 * Turns clan actions into named events and profile numbers and passes them to the analytics
 * adapter the caller supplies. The methods keep no state, and a null adapter makes each call do
 * nothing. The clan lifecycle events share PostClanEvent and so carry the same two fields, while
 * the sticker, ping and nick events build their own. Event names and keys are plain strings that
 * whatever reads the analytics must match, so renaming one splits its figures.
 */
using Vorlane.Clans.Pings;
using Vorlane.GameCore.Adapters;

namespace Vorlane.Clans.Analytics;

/// <summary>The clans' analytics events and profile values, in one place. Before the game connects there is no sink, and nothing is sent.</summary>
public static class AnalyticsExtension
{
    public static void OnClanCreated(IAnalyticsAdapter? adapter, string? clanId, string? clanName) =>
        PostClanEvent(adapter, "vlgc_clans_clan_created", clanId, clanName);

    public static void OnClanUpdated(IAnalyticsAdapter? adapter, string? clanId, string? clanName) =>
        PostClanEvent(adapter, "vlgc_clans_clan_updated", clanId, clanName);

    public static void OnJoinToClan(IAnalyticsAdapter? adapter, string? clanId, string? clanName) =>
        PostClanEvent(adapter, "vlgc_clans_join_clan", clanId, clanName);

    public static void OnDisbandClan(IAnalyticsAdapter? adapter, string? clanId, string? clanName) =>
        PostClanEvent(adapter, "vlgc_clans_disband_clan", clanId, clanName);

    public static void OnLeaveClan(IAnalyticsAdapter? adapter, string? clanId, string? clanName) =>
        PostClanEvent(adapter, "vlgc_clans_leave_clan", clanId, clanName);

    /// <summary>
    /// Unlike the other events, this one asks for the day and the current session to be included.
    /// The score goes out under "wave", and the currency amount as the text the caller formatted.
    /// </summary>
    public static void OnBuySticker(IAnalyticsAdapter? adapter, double score, string currentCurrencyAmount) =>
        adapter?.PostEvent("buy_stickers", new() { ["current_crystals"] = currentCurrencyAmount, ["wave"] = score }, new(Day: true, CurrentSession: true, Country: false));

    /// <summary>
    /// The error code is sent as a number, under an event separate from successful purchases.
    /// </summary>
    public static void OnBuyStickerError(IAnalyticsAdapter? adapter, long error) =>
        adapter?.PostEvent("error_buy_stickers", new() { ["error"] = error }, default);

    /// <summary>
    /// Sender, target and clan are copied from the ping as they stand, with no check for empty
    /// values.
    /// </summary>
    public static void ReportPlayerPing(IAnalyticsAdapter? adapter, PingToSend ping) => adapter?.PostEvent("player_ping", new()
    {
        ["ping_sender_nick"] = ping.SenderNick,
        ["pinged_player_id"] = ping.PlayerId,
        ["pinged_player_nick"] = ping.PlayerNick,
        ["clan_id"] = ping.ClanId,
        ["clan_name"] = ping.ClanTitle,
    }, default);

    /// <summary>The item type goes by name, never by number.</summary>
    public static void ReportChatNickTapped<TItemType>(IAnalyticsAdapter? adapter, TItemType itemType) where TItemType : struct, Enum =>
        adapter?.PostEvent("tap_on_nick", new() { ["message_type"] = itemType.ToString() }, default);

    /// <summary>
    /// The count goes to the adapter unchanged, zero included, as in the profile methods below;
    /// they differ only in the key.
    /// </summary>
    public static void AddClansMessageCountToUserProfile(IAnalyticsAdapter? adapter, long count) => adapter?.AddNumberToUserProfile("clan_chat_messages", count);

    public static void AddClanResourceRequestsCountToUserProfile(IAnalyticsAdapter? adapter, long count) => adapter?.AddNumberToUserProfile("resource_requests", count);

    public static void AddGlobalMessagesCountToUserProfile(IAnalyticsAdapter? adapter, long count) => adapter?.AddNumberToUserProfile("global_chat_messages", count);

    /// <summary>
    /// Kept under its own key, apart from the "global_chat_messages" number.
    /// </summary>
    public static void AddGlobalClanMessagesCountToUserProfile(IAnalyticsAdapter? adapter, long count) => adapter?.AddNumberToUserProfile("global_chat_clans_sent", count);

    public static void AddStickerMessageCountToUserProfile(IAnalyticsAdapter? adapter, long count) => adapter?.AddNumberToUserProfile("stickers_sent", count);

    /// <summary>
    /// A null id or name is still sent under its key, so the event keeps its shape.
    /// </summary>
    private static void PostClanEvent(IAnalyticsAdapter? adapter, string name, string? clanId, string? clanName) =>
        adapter?.PostEvent(name, new() { ["clan_id"] = clanId, ["clan_name"] = clanName }, default);
}
