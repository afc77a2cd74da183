/*
 * Builds the commands that create, edit, delete, rank, search and read clans, spend and reset
 * perks, and read or pin the clan's timeline. Each method checks its input, chains fields onto a
 * request together with a reader that turns the answer into a result, and ends by passing the
 * request on, with key material or through Send without it. A reader that returns null reports a
 * failure. Several readers write into objects that the caller handed over, and do so when the
 * answer arrives, not during the call.
 */
using Vorlane.Clans.Model;
using Vorlane.Clans.Model.Chat;
using Vorlane.Clans.Model.Perks;

namespace Vorlane.Clans.Networking;

// The commands under clan/.
public sealed partial class ServerConnection
{
    /// <summary>The answer is the new clan itself.</summary>
    public void CreateClan(ClanEdit? clan, JsonData? gameData, Block<Clan> onSuccess, FailBlock? onFail)
    {
        if (Lacks(onSuccess, onFail, clan, "Clan info is not valid"))
            return;

        var request = Command("clan/create", response => new Clan(response), onSuccess, onFail, gameData ?? new JsonData())
            .Text("clan[player_id]", clan.AdminId)
            .Text("clan[title]", clan.Title)
            .Text("clan[description]", clan.Description ?? "")
            .Value("clan[is_public]", clan.IsPublic ? 1 : 0)
            .Value("clan[icon]", clan.Icon.ToJson())
            .Text("clan[country]", clan.Country)
            .Value("clan[join_requirement]", clan.JoinRequirement);
        // A null admin id was already noted as absent by Text, so such a request is never sent;
        // the "" only gives the key material a value.
        PlayerSigned(request, clan.AdminId ?? "");
    }

    /// <summary>On success the given clan is refreshed in place from the answer.</summary>
    public void UpdateClan(ClanEdit? clanEdit, Clan? clanForUpdate, Block<Clan> onSuccess, FailBlock? onFail)
    {
        if (Lacks(onSuccess, onFail, clanEdit, clanForUpdate, IncorrectInputData))
            return;

        var request = Command("clan/update", response =>
            {
                // Checked before the clan is touched, so a refused edit leaves it as it was and
                // ends as a failure.
                if (!response["successful"].AsBool)
                    return null;
                clanForUpdate.FromJson(response["updated_clan"], null);
                return clanForUpdate;
            }, onSuccess, onFail)
            .Text("admin_id", clanEdit.AdminId)
            .Text("clan[id]", clanForUpdate.Id)
            .Text("clan[title]", clanEdit.Title)
            // Sent empty, as by the creation: an absent description would fail every edit of a clan that has none.
            .Text("clan[description]", clanEdit.Description ?? "")
            .Value("clan[is_public]", clanEdit.IsPublic ? 1 : 0)
            .Value("clan[icon]", clanEdit.Icon.ToJson())
            .Text("clan[country]", clanEdit.Country)
            .Value("clan[join_requirement]", clanEdit.JoinRequirement);
        // Clan first, then admin: clan "7" and admin "42" give "742".
        PlayerSigned(request, clanForUpdate.Id + clanEdit.AdminId);
    }

    public void DeleteClan(string? clanId, string? playerId, Block<NetworkSuccessAnswer> onSuccess, FailBlock? onFail)
    {
        if (Lacks(onSuccess, onFail, clanId, playerId, IncorrectInputData))
            return;

        // The player comes first here, the reverse of the update: player "42" and clan "7" give
        // "427".
        PlayerSigned(Flag("clan/delete", "successful", onSuccess, onFail).Text("clan_id", clanId).Text("admin_id", playerId), playerId + clanId);
    }

    /// <summary>
    /// A player without a clan may ask as well: his clan id is then "" both in the field and in the
    /// key material, and the two must stay alike.
    /// </summary>
    public void GetWorldTop(string? playerClanId, int page, Block<TopResponse> onSuccess, FailBlock? onFail)
    {
        Require(onSuccess);
        var request = Command("clan/top", response => TopResponse.Build(response, itemsAsObject: true), onSuccess, onFail)
            .Text("user_clan_id", playerClanId ?? "")
            .Value("page", page);
        Signed(request, playerClanId ?? "");
    }

    /// <summary>
    /// The country is not checked up front; a null one is caught by Text, which stops the request
    /// before sending.
    /// </summary>
    public void GetLocalTop(string? playerClanId, string? country, int page, Block<TopResponse> onSuccess, FailBlock? onFail)
    {
        Require(onSuccess);
        var request = Command("clan/local-top", response => TopResponse.Build(response, itemsAsObject: true), onSuccess, onFail)
            .Text("user_clan_id", playerClanId ?? "")
            .Value("page", page)
            .Text("country", country);
        Signed(request, playerClanId ?? "");
    }

    public void GetNewbiesTop(string? playerClanId, int page, Block<TopResponse> onSuccess, FailBlock? onFail)
    {
        Require(onSuccess);
        var request = Command("clan/newbies-top", response => TopResponse.Build(response, itemsAsObject: true), onSuccess, onFail)
            .Text("user_clan_id", playerClanId ?? "")
            .Value("page", page);
        Signed(request, playerClanId ?? "");
    }

    public void GetRecommendedClans(string? playerId, string? playerClanId, string? country, double score, Block<TopResponse> onSuccess, FailBlock? onFail)
    {
        Require(onSuccess);
        // Read with itemsAsObject false, unlike the three tops, so the readers cannot be swapped.
        var request = Command("clan/search-recommend", response => TopResponse.Build(response, itemsAsObject: false), onSuccess, onFail)
            .Text("country", country)
            .Text("curuser_id", playerId ?? "")
            .Value("score", score);
        // Left out altogether for a player without a clan, where the tops send an empty field
        // instead.
        if (!string.IsNullOrEmpty(playerClanId))
            request.Text("clan_id", playerClanId);
        Send(request);
    }

    public void SearchClan(ClanSearch search, double score, int page, Block<List<Clan>> onSuccess, FailBlock? onFail)
    {
        Require(onSuccess);
        var request = Command("clan/search", ReadClans, onSuccess, onFail)
            .Text("search", search.Search ?? "")
            .Text("country", search.Country ?? "")
            .Text("public", search.PublicOnly ? "1" : "0");
        // The score goes along only when the search is for clans that the player can join; with
        // CanJoin false, the given score is ignored.
        if (search.CanJoin)
            request.Value("score", score);
        Send(request.Value("page", page));
    }

    /// <summary>Refreshes the given clan in place, badges included.</summary>
    public void GetClan(Clan? clan, Block<Clan> onSuccess, FailBlock? onFail)
    {
        Require(onSuccess);
        // Takes the id into a local known to be non-null, so that the field and the key material
        // use the same value even if the clan object changes later.
        if (clan?.Id is not { } clanId)
        {
            onFail.SafeInvoke(-1, NoRequiredData);
            return;
        }

        var request = Command("clan/view", response =>
        {
            clan.FromJson(response["clan"], response["badges"]);
            return clan;
        }, onSuccess, onFail).Text("id", clanId);
        Signed(request, clanId);
    }

    /// <summary>A new clan holding only the id, filled by the answer.</summary>
    public void GetClan(string? clanId, Block<Clan> onSuccess, FailBlock? onFail) => GetClan(new Clan(clanId), onSuccess, onFail);

    /// <summary>New clans; the given ones are not changed. No clans, no request.</summary>
    public void GetClans(IReadOnlyList<Clan>? clans, Block<List<Clan>> onSuccess, FailBlock? onFail)
    {
        Require(onSuccess);
        // Answers within the call itself, so a caller must be ready for onSuccess to run before
        // this method returns.
        if (clans is not { Count: > 0 })
        {
            onSuccess([]);
            return;
        }

        // The ids travel as one JSON array in a single field, not as numbered fields like the
        // player ids of clan/get-players-clans.
        var ids = JsonData.NewArray(clans.Select(clan => (JsonData)clan.Id));
        Send(Command("clan/get-clans", ReadClans, onSuccess, onFail).Value("ids", ids));
    }

    /// <summary>
    /// Wraps each id in a Clan that serves only to carry it; an empty sequence therefore ends in an
    /// empty list without a request.
    /// </summary>
    public void GetClans(IEnumerable<string> clanIds, Block<List<Clan>> onSuccess, FailBlock? onFail) =>
        GetClans([.. clanIds.Select(id => new Clan(id))], onSuccess, onFail);

    /// <summary>The applicants; one already listed in the clan is that same object, refreshed.</summary>
    public void GetIncomingPlayers(string? moderatorId, Clan? clan, Block<ClanUser[]> onSuccess, FailBlock? onFail)
    {
        Require(onSuccess);
        if (moderatorId is null || clan?.Id is not { } clanId)
        {
            onFail.SafeInvoke(-1, NoRequiredData);
            return;
        }

        var request = Command("clan/incoming-players", response =>
        {
            // A missing list is a failure, while a list that is there but empty gives an empty
            // array: nobody has applied.
            var incoming = response["incoming"];
            if (incoming.IsAbsent)
                return null;
            // ToArray runs the lambda once for each entry. Left lazy, the sequence would build new
            // users and refresh the listed ones again at every pass.
            return incoming.Members.Select(entry =>
            {
                // Looked up by the entry's key when the answer arrives, so it sees the members
                // that the clan lists at that moment.
                if (clan.GetUser(entry.Key) is not { } listed)
                    return new ClanUser(entry.Value);
                listed.FromJson(entry.Value);
                return listed;
            }).ToArray();
        }, onSuccess, onFail)
            .Text("admin_id", moderatorId)
            .Text("clan_id", clanId);
        PlayerSigned(request, clanId + moderatorId);
    }

    /// <summary>No ids, no request: the union is reset and handed back.</summary>
    public void GetClanShortDataByPlayerIds(IReadOnlyList<string>? playerIds, PlayersClanDataUnion? dataUnion, Block<PlayersClanDataUnion?> onSuccess, FailBlock? onFail)
    {
        Require(onSuccess);
        // Hands back the caller's own union, or null if none was given, and runs onSuccess before
        // returning.
        if (playerIds is not { Count: > 0 })
        {
            dataUnion?.Reset();
            onSuccess(dataUnion);
            return;
        }

        var request = Command<PlayersClanDataUnion>("clan/get-players-clans", response =>
        {
            // Made only when the caller gave none, so with ids to ask for, a successful answer
            // brings a union even then.
            var union = dataUnion ?? new PlayersClanDataUnion();
            union.ParseJson(response);
            return union;
        }, union => onSuccess(union), onFail);
        // Numbered from zero: the ids "5" and "9" become ids[0] = "5" and ids[1] = "9".
        foreach (var (index, id) in playerIds.Index())
            request.Text($"ids[{index}]", id);
        Send(request);
    }

    public void LevelUpPerk(string? playerId, long perkId, Block<LevelUpPerkAnswer> onSuccess, FailBlock? onFail)
    {
        // Perk id 0 is valid and only a negative one is refused; an empty player id is turned away
        // as well as a null one.
        if (Lacks(onSuccess, onFail, perkId < 0 || string.IsNullOrEmpty(playerId), NoRequiredData))
            return;

        var request = Command("clan/spend-perk", response => new LevelUpPerkAnswer(response), onSuccess, onFail)
            .Text("player_id", playerId)
            .Value("perk_id", perkId);
        // The perk id follows the player id in the key material, so both must be the very values
        // sent in the fields.
        PlayerSigned(request, playerId + Decimal(perkId));
    }

    public void GetPerksAndSpheres(string? playerId, Block<GetPerksAndSpheresAnswer> onSuccess, FailBlock? onFail)
    {
        if (LacksText(onSuccess, onFail, playerId, NoRequiredData))
            return;

        PlayerSigned(Command("clan/get-perks", response => new GetPerksAndSpheresAnswer(response), onSuccess, onFail).Text("player_id", playerId), playerId);
    }

    public void ResetPerks(string? playerId, Block<NetworkSuccessAnswer> onSuccess, FailBlock? onFail)
    {
        if (Lacks(onSuccess, onFail, playerId, NoRequiredData))
            return;

        PlayerSigned(Flag("clan/reset-perks", "successful", onSuccess, onFail).Text("player_id", playerId), playerId);
    }

    public void GetTimeline(string? playerId, string? clanId, FeedFilterSet? filters, int page, Block<ClanChatFeed> onSuccess, FailBlock? onFail)
    {
        if (Lacks(onSuccess, onFail, playerId, clanId, NoRequiredData))
            return;

        var request = Command("clan/get-timeline", response => new ClanChatFeed(response), onSuccess, onFail)
            .Text("player_id", playerId)
            .Text("clan_id", clanId)
            .Value("page", page);
        // No filters, no extra fields: the request then asks for the page with player, clan and
        // page number alone.
        if (filters is { HasFilters: true })
        {
            // Each filter becomes a field of its own beside the page. The "!" leans on HasFilters
            // having promised a map.
            foreach (var (key, value) in filters.ToMap()!)
                request.Text(key, Decimal(value));
        }

        PlayerSigned(request, playerId + clanId);
    }

    /// <summary>
    /// Only the player id is checked at the start; a null clan id is caught by Text and stops the
    /// request. The key material is the player id alone, as for unpinning.
    /// </summary>
    public void PinMessage(string? playerId, string? clanId, long timelineId, Block<NetworkSuccessAnswer> onSuccess, FailBlock? onFail)
    {
        if (Lacks(onSuccess, onFail, playerId, NoRequiredData))
            return;

        var request = Flag("clan/stick-timeline", "successful", onSuccess, onFail)
            .Text("player_id", playerId)
            .Text("clan_id", clanId)
            .Value("timeline_id", timelineId);
        PlayerSigned(request, playerId);
    }

    public void UnpinMessage(string? playerId, string? clanId, Block<NetworkSuccessAnswer> onSuccess, FailBlock? onFail)
    {
        if (Lacks(onSuccess, onFail, playerId, NoRequiredData))
            return;

        PlayerSigned(Flag("clan/unstick-timeline", "successful", onSuccess, onFail).Text("player_id", playerId).Text("clan_id", clanId), playerId);
    }

    /// <summary>
    /// Shared by the search and the fetch by ids. It makes a new Clan for each record, so clans
    /// that the caller already holds are not refreshed.
    /// </summary>
    private static List<Clan> ReadClans(JsonData response) => [.. response["clans"].Children.Select(record => new Clan(record))];
}
