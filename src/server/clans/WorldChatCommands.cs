using Vorlane.Server.Storage;

namespace Vorlane.Server.Clans;

/// <summary>
/// The chat of all players, in which each post also belongs to its writer's country: the world reads every post, a region only its
/// own country's. A player posts at most once in <see cref="ClanRules.WorldChatInterval"/>, texts and advertisements alike.
/// </summary>
internal static class WorldChatCommands
{
    private const int MaxCountry = 8;

    /// <summary>
    /// The writer and her text are read on a snapshot; the writer's turn checks her pace, and names the clan that she is in as it
    /// writes the post.
    /// </summary>
    public static Staged Send(Call call)
    {
        var (playerId, country) = (call.Fields.Text("player_id"), call.Fields.Text("country", MaxCountry));
        var player = Signing.ByPlayer(call, playerId, playerId + country);
        var id = Messages.Id(call.Fields);
        JsonObject Sent() => new() { ["successful"] = true };
        if (Messages.WasStored(call.Db, player, id))
            return Staged.Answered(Sent());

        country = Countries.Checked(country);
        var text = Messages.Checked(call.Fields, "message", call.ClanRules.MaxMessageLength);
        return Staged.Then(turn =>
        {
            if (Messages.WasStored(turn.Db, player, id))
                return Sent();
            Paced(turn, player);
            Messages.Stored(turn.Db, player, id, Timeline.PostOfMember(turn.Db, country, PostType.Text, player, turn.Now, new() { ["message"] = text }));
            return Sent();
        });
    }

    /// <summary>Advertises the writer's clan, with a few words of their own, which may be none.</summary>
    public static JsonObject SendClan(Call call)
    {
        var playerId = call.Fields.Text("player_id");
        var player = Signing.ByPlayer(call, playerId, playerId);
        var country = Countries.Checked(call.Fields.Text("country", MaxCountry));
        var text = Messages.Checked(call.Fields, "message", call.ClanRules.MaxMessageLength, mayBeEmpty: true);
        var member = ClanTable.MemberOf(call.Db, player) is { IsMember: true } found ? found : throw ClanRefusals.NotMember();
        Paced(call, player);
        Timeline.Post(call.Db, country, member.ClanId, PostType.Advert, player, call.Now, new() { ["text"] = text });
        return new() { ["successful"] = true };
    }

    public static JsonObject ReadAll(Call call)
    {
        var playerId = call.Fields.Text("player_id");
        var player = Signing.ByPlayer(call, playerId, playerId);
        return Page(call, player, country: null);
    }

    public static JsonObject ReadRegion(Call call)
    {
        var (playerId, country) = (call.Fields.Text("player_id"), call.Fields.Text("country", MaxCountry));
        var player = Signing.ByPlayer(call, playerId, playerId + country);
        return Page(call, player, Countries.Checked(country));
    }

    /// <summary>Newest first, and counted like the clan chat from where the reader's last page 1 started.</summary>
    private static JsonObject Page(Call call, long player, string? country)
    {
        var page = call.Fields.Page();
        var scope = country ?? "";
        var marks = Marks.Of(call.Db);
        long? stored;
        using (var read = Statement.Of(call.Db, "SELECT anchor FROM chat_readers WHERE player_id = @player AND scope = @scope").Bind(1, player).Bind(2, scope))
            stored = read.OptionalScalar();
        var kept = marks.WorldAnchor(player, scope, stored);
        var anchor = page == 1 || kept is null ? Timeline.NewestPost(call.Db, country) : kept.Value;
        if (page == 1 && kept != anchor)
            marks.ReadWorld(player, scope, anchor);

        var posts = Timeline.Posts(call.Db, country, anchor, page, call.ClanRules.PageSize);
        return new() { ["messages"] = EntryJson.World(call.Db, posts) };
    }

    private static void Paced(Call call, long player)
    {
        using var pace = Statement.Of(
            call.Db,
            """
            INSERT INTO chat_writers (player_id, posted_at) VALUES (@player, @Now)
            ON CONFLICT DO UPDATE SET posted_at = excluded.posted_at WHERE excluded.posted_at - posted_at >= @interval
            """);
        if (pace.Bind(1, player).Bind(2, call.Now).Bind(3, call.ClanRules.WorldChatInterval).Execute() == 0)
            throw ClanRefusals.Wait("The player posted a short while ago.");
    }
}
