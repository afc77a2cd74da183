using Vorlane.Server.Players;
using Vorlane.Server.Storage;

namespace Vorlane.Server.Clans;

/// <summary>The clan chat: its pages, its pinned text, and what members write to it.</summary>
internal static class TimelineCommands
{
    private const int MaxFilters = 32;
    private const int MaxStickerId = 64;

    /// <summary>
    /// Newest first. Page 1 starts at the clan's newest entry and marks it read; the pages after it count from where that page 1
    /// started, so entries written meanwhile never push an older entry onto a second page. Filters apply before the paging.
    /// </summary>
    public static JsonObject GetTimeline(Call call)
    {
        var (playerId, clanId) = (call.Fields.Text("player_id"), call.Fields.Text("clan_id"));
        var player = Signing.ByPlayer(call, playerId, playerId + clanId);
        var page = call.Fields.Page();
        var filter = ReadFilter(call.Fields);
        var clan = ClanTable.GetLive(call.Db, clanId);
        var member = ReadingMember(call.Db, player, clan);

        var anchor = page == 1 || member.ReadAnchor == 0 ? Timeline.Newest(call.Db, clan.Id) : member.ReadAnchor;
        if (page == 1 && (member.ReadAnchor != anchor || member.LastRead < anchor))
            ClanTable.MarkRead(call.Db, member, anchor);

        var size = call.ClanRules.PageSize;
        var entries = Timeline.Page(call.Db, clan.Id, anchor, page, size, filter, member.PlayerId);
        var hidden = filter.IsEmpty || entries.Count == 0
            ? 0
            : Timeline.CountBetween(call.Db, clan.Id, entries[^1].Id, page == 1 ? anchor : entries[0].Id) - entries.Count;
        return new()
        {
            ["timeline"] = EntryJson.Clan(call.Db, entries),
            ["sticked"] = Pinned(call.Db, clan),
            ["filtered_count"] = hidden,
        };
    }

    /// <summary>Only a text of this clan's own can be pinned.</summary>
    public static JsonObject Pin(Call call)
    {
        var (clan, _) = StaffOfClan(call);
        var id = call.Fields.Integer("timeline_id");
        if (Timeline.Find(call.Db, id) is not { Type: (long)EntryType.Text } entry || entry.ClanId != clan.Id)
            throw RefusedException.NotFound("The clan has no such text.");

        call.Db.Execute("UPDATE clans SET pinned_entry = @entry WHERE id = @clan", new { entry = id, clan = clan.Id });
        return new() { ["successful"] = true };
    }

    public static JsonObject Unpin(Call call)
    {
        var (clan, _) = StaffOfClan(call);
        call.Db.Execute("UPDATE clans SET pinned_entry = NULL WHERE id = @Id", clan);
        return new() { ["successful"] = true };
    }

    /// <summary>
    /// The nickname that comes with it is not kept: readers see the sender's profile. The sender, her clan and the text are read on a
    /// snapshot; the writer's turn checks again that she is still a member of that clan and has not sent too much just now.
    /// </summary>
    public static Staged SendMessage(Call call)
    {
        var playerId = call.Fields.Text("player_id");
        var player = Signing.ByPlayer(call, playerId, playerId);
        var id = Messages.Id(call.Fields);
        JsonObject Sent() => new() { ["sent_successful"] = true };
        if (Messages.WasStored(call.Db, player, id))
            return Staged.Answered(Sent());

        var clan = ClanTable.MemberOf(call.Db, player) is { IsMember: true } member ? member.ClanId : throw ClanRefusals.NotMember();
        var text = Messages.Checked(call.Fields, "message", call.ClanRules.MaxMessageLength);
        var info = new JsonObject { ["message"] = text };
        if (call.Fields.Optional("mentioned_player") is { Length: > 0 } mentioned)
            info["mentioned_player"] = Ids.Text(PlayerTable.Credentials(call.Db, mentioned).Id);

        return Staged.Then(turn =>
        {
            if (Messages.WasStored(turn.Db, player, id))
                return Sent();
            var sentTo = CountSent(turn, player, clan) ? clan : SendingMember(turn, player).ClanId;
            Messages.Stored(turn.Db, player, id, Timeline.Add(turn.Db, sentTo, EntryType.Text, player, turn.Now, info));
            return Sent();
        });
    }

    /// <summary>Stickers are bought in the game, so any well-formed id is taken; the game leaves out those it does not know.</summary>
    public static JsonObject SendSticker(Call call)
    {
        var playerId = call.Fields.Text("player_id");
        var member = SendingMember(call, Signing.ByPlayer(call, playerId, playerId));
        var sticker = call.Fields.Text("sticker_id", MaxStickerId);
        if (!sticker.All(letter => char.IsAsciiLetterOrDigit(letter) || letter is '_' or '-' or '.'))
            throw RefusedException.Malformed("A sticker id is letters, digits, '_', '-' or '.'.");

        Timeline.Add(call.Db, member.ClanId, EntryType.Sticker, member.PlayerId, call.Now, new() { ["sticker_id"] = sticker });
        return new() { ["successful"] = true };
    }

    private static JsonNode? Pinned(SqliteConnection db, Clan clan) =>
        clan.PinnedEntry is { } id && Timeline.Find(db, id) is { } entry ? EntryJson.ClanEntry(db, entry) : null;

    private static Member ReadingMember(SqliteConnection db, long player, Clan clan) =>
        ClanTable.MemberOf(db, player) is { IsMember: true } member && member.ClanId == clan.Id ? member : throw ClanRefusals.NotMember();

    /// <summary>
    /// Counts the send of a member still in the clan that she was found in, who has not sent too much just now; false, having changed
    /// nothing, for anyone else, whom <see cref="SendingMember"/> then answers.
    /// </summary>
    private static bool CountSent(Call call, long player, long clan)
    {
        using var count = Statement.Of(
            call.Db,
            """
            UPDATE clan_members SET
                sent = CASE WHEN @Now - sent_since >= @window THEN 1 ELSE sent + 1 END,
                sent_since = CASE WHEN @Now - sent_since >= @window THEN @Now ELSE sent_since END,
                online_at = max(online_at, @Now)
            WHERE player_id = @player AND clan_id = @clan AND role >= @member AND (@Now - sent_since >= @window OR sent < @burst)
            """);
        // Numbered in the order that the text first names them.
        var rules = call.ClanRules;
        return count.Bind(1, call.Now).Bind(2, rules.ClanChatWindow).Bind(3, player).Bind(4, clan).Bind(5, (long)Role.Member)
            .Bind(6, rules.ClanChatBurst).Execute() == 1;
    }

    /// <summary>A member of the clan who has not sent too much just now; the send is counted.</summary>
    private static Member SendingMember(Call call, long player)
    {
        var member = ClanTable.MemberOf(call.Db, player) is { IsMember: true } found ? found : throw ClanRefusals.NotMember();

        var rules = call.ClanRules;
        var (since, sent) = call.Now - member.SentSince >= rules.ClanChatWindow ? (call.Now, 0L) : (member.SentSince, member.Sent);
        if (sent >= rules.ClanChatBurst)
            throw ClanRefusals.Wait("Too many messages at once; wait a few seconds.");

        call.Db.Execute(
            "UPDATE clan_members SET sent_since = @since, sent = @sent, online_at = max(online_at, @Now) WHERE player_id = @player",
            new { since, sent = sent + 1, call.Now, player });
        return member;
    }

    private static (Clan Clan, Member Staff) StaffOfClan(Call call)
    {
        var playerId = call.Fields.Text("player_id");
        var player = Signing.ByPlayer(call, playerId, playerId);
        var clan = ClanTable.GetLive(call.Db, call.Fields.Text("clan_id"));
        var member = ReadingMember(call.Db, player, clan);
        Membership.StaffRole(call.Db, player, clan);
        return (clan, member);
    }

    /// <summary>State 0 hides a kind of entry, 1 keeps only the reader's own, 2 shows them all.</summary>
    private static TimelineFilter ReadFilter(Fields fields)
    {
        var filter = new TimelineFilter([], []);
        for (var index = 0; fields.Optional($"filter[{index}][type]") is not null; index++)
        {
            if (index == MaxFilters)
                throw RefusedException.TooLarge($"A timeline takes at most {MaxFilters} filters.");

            var type = fields.Integer($"filter[{index}][type]");
            switch (fields.Integer($"filter[{index}][state]"))
            {
                case 0:
                    filter.Hidden.Add(type);
                    break;
                case 1:
                    filter.OwnOnly.Add(type);
                    break;
                case 2:
                    break;
                default:
                    throw RefusedException.Malformed("A filter's state is 0, 1 or 2.");
            }
        }

        return filter;
    }
}
