using Vorlane.Server.Storage;

namespace Vorlane.Server.Clans;

/// <summary>Clan tops, recommendations, search and lookups. Each page walks an index from its start, never the whole table.</summary>
internal static class TopCommands
{
    private const int MaxIds = 200;
    private const int CountriesShown = 10;

    public static JsonObject WorldTop(Call call) => Top(call, PagedQueries.AllClans, new(), Placed.World);

    public static JsonObject LocalTop(Call call)
    {
        var country = Countries.Checked(call.Fields.Optional("country", 8) ?? "", mayBeEmpty: true);
        return Top(call, PagedQueries.ClansOfCountry, new(Country: country), Placed.Country);
    }

    public static JsonObject NewcomersTop(Call call) =>
        Top(call, PagedQueries.NewClans, new(Since: call.Now - call.ClanRules.NewcomerAge), Placed.None);

    /// <summary>Clans that the player may join, from their own country first; and how the countries stand.</summary>
    public static JsonObject Recommend(Call call)
    {
        var fields = call.Fields;
        var country = Countries.Checked(fields.Optional("country", 8) ?? "", mayBeEmpty: true);
        var score = fields.OptionalNumber("score") ?? 0;
        var size = call.ClanRules.PageSize;
        const string Open = "deleted = 0 AND is_public = 1 AND amount < capacity AND join_requirement <= @score";

        var clans = Query(call.Db, $"{Open} AND country = @country", new(country, score), size, 0);
        if (clans.Count < size)
            clans.AddRange(Query(call.Db, $"{Open} AND country <> @country", new(country, score), size - clans.Count, 0));

        var answer = new JsonObject
        {
            ["clans"] = clans.ToJsonArray(clan => Record(call, clan, Placed.World)),
            ["country_top"] = call.Db.Query<CountryTotal>(
                    "SELECT country, total FROM country_totals WHERE country <> '' ORDER BY total DESC LIMIT @CountriesShown", new { CountriesShown })
                .ToJsonArray(entry => new JsonObject { ["country"] = entry.Country, ["total"] = entry.Total }),
        };
        AddUserClan(call, answer, fields.Optional("clan_id"), Placed.World);
        return answer;
    }

    /// <summary>By any three letters of the title, ignoring case and accents, or by a clan's tag; an empty search lists every clan.</summary>
    public static JsonObject Search(Call call)
    {
        var fields = call.Fields;
        var text = fields.Optional("search", 64) ?? "";
        var country = Countries.Checked(fields.Optional("country", 8) ?? "", mayBeEmpty: true);
        var publicOnly = fields.Flag("public");
        var score = fields.OptionalNumber("score");
        var (size, page) = (call.ClanRules.PageSize, fields.Page());

        var where = "deleted = 0"
            + (country.Length > 0 ? " AND country = @country" : "")
            + (publicOnly ? " AND is_public = 1" : "")
            + (score is null ? "" : " AND join_requirement <= @score AND amount < capacity");
        List<Clan> clans = text.Trim().Length switch
        {
            0 => Query(call.Db, where, new(country, score), size, (long)(page - 1) * size),
            < 3 => [],
            _ => Query(
                call.Db,
                $"{where} AND (id = @tagged OR id IN (SELECT rowid FROM clan_titles WHERE clan_titles MATCH @phrase))",
                new(country, score, Phrase: '"' + text.Replace("\"", "\"\"", StringComparison.Ordinal) + '"', Tagged: ClanTags.Find(text) ?? 0),
                size,
                (long)(page - 1) * size),
        };
        return new() { ["clans"] = clans.ToJsonArray(clan => Record(call, clan, Placed.World)) };
    }

    public static JsonObject GetClans(Call call)
    {
        var ids = call.Fields.List("ids");
        if (ids.Count > MaxIds)
            throw RefusedException.TooLarge($"Ask for at most {MaxIds} clans.");
        var clans = ClanTable.FindAll(call.Db, ids.Select(Ids.Row));
        return new() { ["clans"] = clans.ToJsonArray(clan => Record(call, clan, Placed.World)) };
    }

    /// <summary>The clan of each player, by its position in "clans"; a player without one is left out of "relations".</summary>
    public static JsonObject GetPlayersClans(Call call)
    {
        var players = call.Fields.List("ids");
        if (players.Count > MaxIds)
            throw RefusedException.TooLarge($"Ask for at most {MaxIds} players.");

        var memberships = call.Db.Query<ClanOfPlayer>(
            "SELECT player_id AS Player, clan_id AS Clan FROM clan_members WHERE role > 0 AND player_id IN @rows",
            new { rows = players.Select(Ids.Row).ToList() })
            .ToDictionary(row => row.Player, row => row.Clan);
        var clans = ClanTable.FindAll(call.Db, memberships.Values);
        var index = clans.Select((clan, position) => (clan.Id, position)).ToDictionary();

        var relations = new JsonObject();
        foreach (var player in players.Distinct())
        {
            if (memberships.TryGetValue(Ids.Row(player), out var clan))
                relations[player] = index[clan];
        }

        return new()
        {
            ["clans"] = clans.ToJsonArray(clan => new JsonObject { ["clan_id"] = clan.ClanId, ["title"] = clan.Title, ["icon"] = ClanJson.Icon(clan.Icon) }),
            ["relations"] = relations,
        };
    }

    /// <summary>The clans of all time, of today or of this week, by what their members have gained; and the asking clan's place.</summary>
    public static JsonObject PeriodTop(Call call)
    {
        var fields = call.Fields;
        var period = Periods.Named(fields.Text("type"));
        var page = fields.Page();
        var country = fields.Optional("country", 8) is { Length: > 0 } given ? Countries.Checked(given) : null;
        var own = ClanTable.Find(call.Db, Ids.Row(fields.Optional("clan_id")));
        var (size, offset) = (call.ClanRules.PageSize, (long)(page - 1) * call.ClanRules.PageSize);

        long place = 0;
        JsonNode top;
        if (period == Period.AllTime)
        {
            top = KeptTop(call, $"all-time {country} {size} {offset}", Tables.Clans, offset, () =>
                [.. Query(call.Db, country is null ? PagedQueries.AllClans : PagedQueries.ClansOfCountry, new(Country: country), size, offset)
                    .Select(clan => new Standing(clan.Id, clan.Score))]);
            place = own is null || (country is not null && own.Country != country) ? 0 : Places.OfClan(call.Db, own, country is not null);
        }
        else
        {
            var (kind, start) = ((long)period, Periods.StartOf(period, call.Now));
            top = KeptTop(call, $"gains {kind} {start} {country} {size} {offset}", Tables.ClanGains, offset, () =>
                [.. call.Db.Query<Standing>(PagedQueries.ClanGains(country is not null), new { Kind = kind, Start = start, country, size, offset })]);
            var gained = own is null ? null : Gained(call.Db, kind, start, own.Id);
            place = gained is null ? 0 : Places.InGains(call.Db, own!.Id, gained.Value, period, start, country);
        }

        var answer = new JsonObject { ["top"] = top };
        if (own is not null)
            answer["place"] = place;
        return answer;
    }

    /// <summary>What the clan has gained in the period that starts then, or null where it has gained nothing.</summary>
    private static double? Gained(SqliteConnection db, long kind, long start, long clanId)
    {
        using var row = Statement.Of(db, "SELECT gained FROM clan_gains WHERE kind = @Kind AND start = @Start AND clan_id = @Id")
            .Bind(1, kind).Bind(2, start).Bind(3, clanId);
        return row.Read() && !row.IsNull(0) ? row.Double(0) : null;
    }

    /// <summary>A page of a period's top, kept until a commit changes the table that it was read from.</summary>
    private static JsonNode KeptTop(Call call, string key, Tables table, long offset, Func<List<Standing>> read) =>
        JsonText.Written(AnswerCache.Kept(
            call.Db,
            key,
            table,
            () => read().Select((row, index) => (row, index)).ToJsonArray(entry => new JsonObject
            {
                ["clan_id"] = Ids.Text(entry.row.Id),
                ["score"] = entry.row.Score,
                ["place"] = offset + entry.index + 1,
            }).Utf8(),
            page => page.Length));

    private static JsonObject Top(Call call, string where, ClanFilter filter, Placed placed)
    {
        var clanId = call.Fields.Optional("user_clan_id") ?? "";
        Signing.ByGame(call, clanId);
        var (size, offset) = (call.ClanRules.PageSize, (long)(call.Fields.Page() - 1) * call.ClanRules.PageSize);

        // The newcomers' window moves every second, so their pages are not kept.
        var answer = new JsonObject
        {
            ["clans"] = placed == Placed.None
                ? Page(call, where, filter, placed, size, offset)
                : JsonText.Written(AnswerCache.Kept(
                    call.Db,
                    $"top {where} {filter.Country} {placed} {size} {offset}",
                    Tables.Clans,
                    () => Page(call, where, filter, placed, size, offset).Utf8(),
                    page => page.Length)),
        };
        AddUserClan(call, answer, clanId, placed == Placed.None ? Placed.World : placed);
        return answer;
    }

    private static JsonObject Page(Call call, string where, ClanFilter filter, Placed placed, long size, long offset)
    {
        var clans = new JsonObject();
        foreach (var (index, clan) in Query(call.Db, where, filter, size, offset).Index())
        {
            clans[clan.ClanId] = ClanJson.Record(
                call.Db, clan, call.ClanRules, call.Now, Placed.None, withMembers: false, placed == Placed.None ? null : (placed, offset + index + 1));
        }

        return clans;
    }

    /// <summary>The asking player's clan, when there is one: the game leaves the key out rather than null.</summary>
    private static void AddUserClan(Call call, JsonObject answer, string? clanId, Placed placed)
    {
        if (ClanTable.Find(call.Db, Ids.Row(clanId)) is { IsDeleted: false } own)
            answer["user_clan"] = Record(call, own, placed);
    }

    // Each filter's value is bound where the page's condition names it.
    private static List<Clan> Query(SqliteConnection db, string where, ClanFilter filter, long size, long offset)
    {
        using var rows = Statement.Of(db, PagedQueries.Clans(where));
        BindNamed(rows, "@country", filter.Country);
        BindNamed(rows, "@score", filter.Score);
        BindNamed(rows, "@since", filter.Since);
        BindNamed(rows, "@phrase", filter.Phrase);
        BindNamed(rows, "@tagged", filter.Tagged);
        rows.Bind(rows.Parameter("@size"), size).Bind(rows.Parameter("@offset"), offset);
        return Clan.ReadAll(rows);
    }

    private static void BindNamed(Statement rows, string name, string? value)
    {
        if (rows.Parameter(name) is > 0 and var index)
            rows.Bind(index, value);
    }

    private static void BindNamed(Statement rows, string name, double? value)
    {
        if (rows.Parameter(name) is > 0 and var index)
            rows.Bind(index, value);
    }

    private static void BindNamed(Statement rows, string name, long? value)
    {
        if (rows.Parameter(name) is > 0 and var index)
            rows.Bind(index, value);
    }

    private static JsonNode Record(Call call, Clan clan, Placed placed) =>
        ClanJson.Record(call.Db, clan, call.ClanRules, call.Now, placed, withMembers: false);

    /// <summary>What a page of clans is chosen by: its condition names those it needs.</summary>
    private sealed record ClanFilter(string? Country = null, double? Score = null, long? Since = null, string? Phrase = null, long? Tagged = null);

    internal sealed record CountryTotal(string Country, double Total);

    internal sealed record ClanOfPlayer(long Player, long Clan);
}
