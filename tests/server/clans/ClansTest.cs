using System.Globalization;
using System.Security.Cryptography;
using Dapper;
using Microsoft.Data.Sqlite;

namespace Vorlane.Server.Tests;

/// <summary>Speaks to the clans as the game does: most commands signed with the player's key, some with the secret alone.</summary>
public abstract class ClansTest : ServerTest
{
    private static readonly string[] ClanTables =
    [
        "clans", "clan_members", "clan_memories", "timeline", "clan_perks", "clan_badges", "player_badges", "resource_requests", "donations",
        "battle_members", "battle_clans", "chat_writers", "pings",
    ];

    /// <summary>A registered player, with the key that signs their commands.</summary>
    protected sealed record Reader(string Id, string Key);

    protected async Task<Reader> NewPlayer(double score = 0, string country = "fr")
    {
        var (id, key) = await CreatePlayer();
        var text = score.ToString(CultureInfo.InvariantCulture);
        await Post("/game/player/update",
        [
            .. SignedByPlayer(id + text, key), ("Player[player_id]", id), ("Player[nick]", $"Reader {id}"), ("Player[country]", country), ("Player[score]", text),
        ]).Response();
        return new(id, key);
    }

    /// <summary>Signed as the game signs it: with the player's key after <paramref name="values"/> and a salt of its own, and the time.</summary>
    protected Task<HttpResponseMessage> Signed(string command, Reader player, string values, params (string, string)[] fields) =>
        Post($"/clans/{command}", [.. fields, .. Signature(player, values, Text(Clock.Now))]);

    /// <summary>The fields that sign a command; without a time, which the server refuses.</summary>
    protected static (string, string)[] Signature(Reader player, string values, string? time, string? salt = null)
    {
        salt ??= RandomNumberGenerator.GetHexString(6, lowercase: true);
        var key = ("key", Md5(values + salt + player.Key + time + Secrets.Clans));
        return time is null ? [("rand_key", salt), key] : [("rand_key", salt), ("time", time), key];
    }

    /// <summary>Signed with the clans secret alone.</summary>
    protected Task<HttpResponseMessage> ByGame(string command, string values, params (string, string)[] fields) =>
        Post($"/clans/{command}", [.. fields, ("rand_key", Salt), ("key", Md5(values + Salt + Secrets.Clans))]);

    protected Task<HttpResponseMessage> Unsigned(string command, params (string, string)[] fields) => Post($"/clans/{command}", fields);

    protected async Task<string> Found(
        Reader admin, bool isPublic = true, string title = "Night Owls", double requirement = 0, string country = "fr") =>
        (string)(await Create(admin, isPublic, title, requirement, country).Response())["id"]!;

    protected Task<HttpResponseMessage> Create(
        Reader admin, bool isPublic = true, string title = "Night Owls", double requirement = 0, string country = "fr") =>
        Signed("clan/create", admin, admin.Id,
            ("clan[player_id]", admin.Id), ("clan[title]", title), ("clan[description]", ""), ("clan[is_public]", isPublic ? "1" : "0"),
            ("clan[icon]", """{"t":0,"id":4}"""), ("clan[country]", country), ("clan[join_requirement]", Text(requirement)));

    protected Task<HttpResponseMessage> Join(Reader player, string clan) =>
        Signed("clan-user/join-clan", player, player.Id + clan, ("player_id", player.Id), ("clan_id", clan), ("score", "0"));

    protected Task<HttpResponseMessage> Leave(Reader player, string clan) =>
        Signed("clan-user/leave-clan", player, player.Id + clan, ("player_id", player.Id), ("clan_id", clan));

    /// <summary>"kick", "promote" or "demote".</summary>
    protected Task<HttpResponseMessage> Act(string action, Reader staff, Reader target, string clan) =>
        Signed($"clan-user/{action}-user", staff, clan + staff.Id, ("player_id", target.Id), ("admin_id", staff.Id), ("clan_id", clan));

    protected Task<HttpResponseMessage> Say(Reader player, string text) =>
        Signed("clan-user/send-message", player, player.Id, ("player_id", player.Id), ("sender_nick", "x"), ("message", text));

    protected Task<HttpResponseMessage> Timeline(Reader player, string clan, int page, params (string, string)[] filters) =>
        Signed("clan/get-timeline", player, player.Id + clan, [("player_id", player.Id), ("clan_id", clan), ("page", $"{page}"), .. filters]);

    protected async Task<JsonNode> ViewClan(string clan) => (await ByGame("clan/view", clan, ("id", clan)).Response())["clan"]!;

    protected Task<JsonNode> Membership(Reader player) =>
        Signed("clan-user/view", player, player.Id, ("player_id", player.Id), ("cur_player_id", player.Id)).Response();

    protected async Task<JsonNode> MainInfo(Reader player) =>
        await Signed("clan-user/main-info", player, player.Id, ("player_id", player.Id), ("with_top_reward", "1")).Response();

    /// <summary>The role of each player in the clan's view, applicants included; a player not listed has none.</summary>
    protected async Task<Dictionary<string, int>> Roles(string clan) =>
        (await ViewClan(clan))["clan_members"]!.AsArray().ToDictionary(member => (string)member!["player_id"]!, member => (int)member!["role"]!);

    /// <summary>The entries of the clan's first page, newest first, as "type player".</summary>
    protected async Task<string[]> Events(Reader reader, string clan) =>
        [.. (await Timeline(reader, clan, 1).Response())["timeline"]!.AsArray().Select(entry => $"{entry!["type"]} {entry["player_id"]}")];

    /// <summary>Every row that the clans keep, to show that a refused command changed none.</summary>
    protected string Snapshot()
    {
        Operator.WriteMarks();
        using var db = Database();
        return string.Join("\n", ClanTables.Select(table =>
            table + ": " + string.Join("; ", db.Query(FormattableString.Invariant($"SELECT * FROM {table}"))
                .Select(row => string.Join(",", ((IDictionary<string, object>)row).Values)))));
    }

    protected SqliteConnection Database()
    {
        var db = new SqliteConnection($"Data Source={Path.Combine(Folder, "server.db")};Pooling=false");
        db.Open();
        return db;
    }

    protected static string Text(double number) => number.ToString(CultureInfo.InvariantCulture);
}
