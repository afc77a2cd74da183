/*
 * Answers the game's player requests: Map ties each path to a handler that reads the fields of a
 * Call and returns JSON. A player starts with Create, which hands out the private key that later
 * signed requests build on. Update and ActivateLeagues both pass through TakeSignedScore, which
 * checks the signature and stores the score before anything else is written. The lookups share
 * Profiles, which shapes their list of players, and TimedTop checks a signature of its own.
 */
using Vorlane.Server.Storage;

namespace Vorlane.Server.Players;

/// <summary>Registers players, keeps their profiles and scores, and shows them to one another.</summary>
internal static class PlayerService
{
    private const int MaxNickLength = 64;
    private const int MaxDataLength = 16 * 1024;
    private const int MaxSocialIds = 16;

    public static void Map(Routes routes)
    {
        routes.Post("player/create", Create);
        routes.Post("player/update", Update);
        routes.Post("player/getByIds", GetByIds, Access.Reads);
        routes.Post("player/getBySoc", GetBySocialIds, Access.Reads);
        routes.Post("player/get-league", GetLeague, Access.Reads);
        routes.Post("player/activate-leagues", ActivateLeagues);
        routes.Post("top/get-timed-top", TimedTop, Access.Reads);
    }

    private static JsonObject Create(Call call)
    {
        // The player has no private key yet, so the signature covers only RandKey and the
        // GameServer secret.
        call.RequireSignature(call.RandKey + call.Secrets.GameServer);
        var (id, privateKey) = PlayerTable.Create(call.Db, call.Now);
        return new() { ["player_id"] = id.ToString(CultureInfo.InvariantCulture), ["privk"] = privateKey };
    }

    // "update_id" is no use for spotting repeats: the game puts the player's id there every time.
    private static JsonObject Update(Call call)
    {
        var fields = call.Fields;
        // Comes first, so a request with a bad signature is turned away before the profile is
        // touched. The score is already stored here, which is why PlayerChanges has no field for
        // it.
        var (id, score) = TakeSignedScore(call, "Player[player_id]", "Player[score]");
        PlayerTable.Update(call.Db, new PlayerChanges(
            id,
            Nick: Printable(fields, "Player[nick]", MaxNickLength),
            Icon: fields.Optional("Player[icon]"),
            Country: Printable(fields, "Player[country]", 8),
            DeviceToken: fields.Optional("Player[and_token]", 4096),
            Crystals: fields.OptionalNumber("Player[crystals]"),
            Data: fields.OptionalJsonObject("Player[data]", MaxDataLength)));

        // A request without social ids leaves the stored ones alone instead of clearing them.
        if (SocialIds(fields) is { Count: > 0 } socialIds)
            PlayerTable.SetSocialIds(call.Db, id, socialIds);
        return new() { ["recalc_id"] = fields.Optional("recalc_id") ?? "", ["score"] = score };
    }

    /// <summary>
    /// OfType drops the nulls that Find gives for ids it does not know, so the answer may hold
    /// fewer players than were asked for.
    /// </summary>
    private static JsonObject GetByIds(Call call) =>
        Profiles(call.Fields.List("player_ids").Select(id => PlayerTable.Find(call.Db, id)).OfType<Player>());

    private static JsonObject GetBySocialIds(Call call)
    {
        var network = call.Fields.Text("network");
        return Profiles(call.Fields.List("soc_id").SelectMany(socialId => PlayerTable.WithSocialId(call.Db, network, socialId)));
    }

    private static JsonObject GetLeague(Call call)
    {
        // Without a player_id the league is 0, for which Members gives an empty list, so the
        // answer keeps its shape with no players in it.
        var league = call.Fields.Optional("player_id") is { } playerId ? PlayerTable.Get(call.Db, playerId).League : 0;
        var answer = Profiles(Leagues.Members(call.Db, league));
        answer["league_num"] = league;
        answer["league_type"] = 0;
        answer["flags_delta"] = new JsonArray();
        answer["leagues_boundaries"] = new JsonArray();
        answer["next_recalc_time"] = 0;
        return answer;
    }

    private static JsonObject ActivateLeagues(Call call)
    {
        // The argument is evaluated before Join runs, so the score is stored even for a player who
        // already has a league, for whom Join does nothing.
        Leagues.Join(call.Db, TakeSignedScore(call, "player_id", "score").Id);
        return new() { ["success"] = true };
    }

    private static JsonObject TimedTop(Call call)
    {
        var playerId = call.Fields.Text("player_id");
        var (id, privateKey) = PlayerTable.Credentials(call.Db, playerId);
        call.RequireSignature(call.RandKey + playerId + privateKey + call.Secrets.GameServer);
        var country = call.Fields.Optional("country", 8) is { Length: > 0 } given ? given : null;
        return PlayerTops.Page(call.Db, id, Periods.Named(call.Fields.Text("type")), call.Fields.Page(), country, call.Now);
    }

    /// <summary>
    /// Checks the signature, which covers the score as it was written and the time, and stores that score. The same request sent
    /// again, or long after it was signed, is refused: it would put an old score back, and with it whatever else it holds.
    /// </summary>
    private static (long Id, double Score) TakeSignedScore(Call call, string idField, string scoreField)
    {
        var playerId = call.Fields.Text(idField);
        var (id, privateKey) = PlayerTable.Credentials(call.Db, playerId);
        // The signature covers the score's text as sent, not the parsed number: "10.50" would be
        // written back as 10.5 and no longer match.
        call.RequirePlayerSignature(id, call.RandKey + playerId + call.Fields.Text(scoreField) + privateKey, call.Secrets.GameServer);

        var score = call.Fields.Number(scoreField);
        PlayerTable.SetScore(call.Db, id, score, call.Now);
        return (id, score);
    }

    /// <summary>
    /// Null passes through, as PlayerChanges takes it to mean that the stored value stays.
    /// </summary>
    private static string? Printable(Fields fields, string name, int maxLength)
    {
        var text = fields.Optional(name, maxLength);
        return text is not null && text.Any(char.IsControl) ? throw RefusedException.Malformed($"\"{name}\" holds a control character.") : text;
    }

    private static List<(string Network, string SocialId)> SocialIds(Fields fields)
    {
        List<(string, string)> ids = [];
        // The count doubles as the next index, so reading stops at the first gap: entries 0, 1 and
        // 3 give two ids.
        while (fields.Optional($"Player[soc][{ids.Count}][network]") is { } network)
            ids.Add((network, fields.Text($"Player[soc][{ids.Count}][soc_id]")));
        return ids.Count <= MaxSocialIds ? ids : throw RefusedException.TooLarge($"A player has at most {MaxSocialIds} social ids.");
    }

    /// <summary>
    /// DistinctBy keeps the first of repeated players, so an id asked for twice, or two social ids
    /// of one player, give one profile.
    /// </summary>
    private static JsonObject Profiles(IEnumerable<Player> players) =>
        new() { ["players"] = players.DistinctBy(player => player.Id).ToJsonArray(player => player.ToProfile()) };
}
