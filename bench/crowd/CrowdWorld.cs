/*
 * Fills a new temporary folder with a populated server database and works out which player ids
 * belong to which clan. Build opens and closes a ServerOperator on the folder, then sends its rows
 * through Insert in one transaction, players before members because the member rows read from
 * them. MemberOf looks nothing up: it repeats the arithmetic by which Build numbered the members,
 * so the two must change together. The folder lasts until Dispose.
 */
using System.Globalization;
using Microsoft.Data.Sqlite;
using Vorlane.Server;

namespace Vorlane.Bench;

/// <summary>
/// A database of players in clans, each clan with a chat, written straight into the server's tables: through the server it would
/// take longer than the measurement. Every player's private key is "key" and their id.
/// </summary>
internal sealed class CrowdWorld : IDisposable
{
    public const int FirstPlayer = 1001;
    private const int EntriesPerClan = 50;
    private const int Posts = 20_000;
    private static readonly string[] Countries = ["us", "ru", "fr", "gb", "de"];

    private CrowdWorld(string folder, int players, int clans) => (Folder, PlayerCount, ClanCount) = (folder, players, clans);

    public string Folder { get; }

    public int PlayerCount { get; }

    public int ClanCount { get; }

    /// <summary>Members fill the clans in turn, nine to each; the players left over have no clan.</summary>
    public int MembersPerClan => Math.Min(9, PlayerCount / ClanCount);

    /// <summary>The chat entries go to the first <paramref name="chatClans"/> clans in turn, by default to all of them.</summary>
    public static CrowdWorld Build(int players, int clans, int entriesPerClan = EntriesPerClan, int? chatClans = null)
    {
        var chats = chatClans ?? clans;
        var world = new CrowdWorld(Directory.CreateTempSubdirectory("vorlane-crowd-").FullName, players, clans);
        // Comes before the inserts because nothing else here creates the tables they fill.
        new ServerOperator(world.Folder).Dispose();

        var now = DateTimeOffset.UtcNow.ToUnixTimeSeconds();
        // The fixed seed gives the same scores and clan ages for the same sizes. Rows are
        // generated lazily as Insert reads them, so the order of the inserts decides who gets
        // which number.
        var random = new Random(10_000);
        // Without pooling, disposing the connection really closes the file, which Dispose must
        // later be able to delete.
        using var db = new SqliteConnection($"Data Source={Path.Combine(world.Folder, "server.db")};Pooling=false");
        db.Open();
        using var transaction = db.BeginTransaction();

        Insert(db, "INSERT INTO players (id, private_key, registered_at, nick, icon, country, score) VALUES ($0, $1, $2, $3, $4, $5, $6)",
            Enumerable.Range(FirstPlayer, players).Select(id => new object[]
            {
                id, $"key{id}", now - 86_400, $"Reader {id}", """{"t":0,"id":3}""", Countries[id % Countries.Length], random.Next(14),
            }));
        Insert(db, "INSERT INTO clans (id, title, description, icon, country, is_public, join_requirement, capacity, created_at) VALUES ($0, $1, '', $2, $3, 1, 0, 30, $4)",
            Enumerable.Range(1, clans).Select(id => new object[] { id, $"Crowd {id}", """{"t":0,"id":5}""", Countries[id % Countries.Length], now - random.Next(400 * 86_400) }));
        Insert(db, "INSERT INTO clan_titles (rowid, title) VALUES ($0, $1)", Enumerable.Range(1, clans).Select(id => new object[] { id, $"Crowd {id}" }));
        // The first pass over the clans gives each its role 3 member, later passes role 1. With 3
        // clans, index 4 puts player 1005 in clan 2, the same id as MemberOf(2, 1).
        Insert(db, "INSERT INTO clan_members (player_id, clan_id, role, joined_at, online_at, score) SELECT id, $0, $1, $2, $2, score FROM players WHERE id = $3",
            Enumerable.Range(0, clans * world.MembersPerClan).Select(index => new object[]
            {
                (index % clans) + 1, index < clans ? 3 : 1, now - 3600, FirstPlayer + index,
            }));
        // Each round of chats entries is one second later than the last and written by the next
        // member. With 2 chats, index 5 is clan 2's third entry, by its member at place 2 if it
        // has that many.
        Insert(db, "INSERT INTO timeline (clan_id, type, player_id, date, info) VALUES ($0, 311, $1, $2, $3)",
            Enumerable.Range(0, chats * entriesPerClan).Select(index => new object[]
            {
                (index % chats) + 1, world.MemberOf((index % chats) + 1, index / chats), now - 3600 + (index / chats), """{"message":"a line of the crowd's chat"}""",
            }));
        // One second apart, the last a second before now, each by the administrator of the clan it
        // is about.
        Insert(db, "INSERT INTO timeline (country, about_clan, type, player_id, date, info) VALUES ($0, $1, 301, $2, $3, $4)",
            Enumerable.Range(0, Posts).Select(index => new object[]
            {
                Countries[index % Countries.Length], (index % clans) + 1, world.MemberOf((index % clans) + 1, 0), now - Posts + index, """{"message":"hello, world"}""",
            }));
        transaction.Commit();
        return world;
    }

    /// <summary>The <paramref name="place"/>th member of a clan, the administrator first.</summary>
    public int MemberOf(int clan, int place) => FirstPlayer + ((place % MembersPerClan) * ClanCount) + clan - 1;

    public void Dispose() => Directory.Delete(Folder, recursive: true);

    private static void Insert(SqliteConnection db, string sql, IEnumerable<object[]> rows)
    {
        using var command = db.CreateCommand();
        command.CommandText = sql;
        SqliteParameter[]? parameters = null;
        foreach (var row in rows)
        {
            // Parameters are made once, from the first row, so each later row must have as many
            // values; with no rows nothing runs.
            parameters ??= [.. row.Select((_, index) => command.Parameters.Add(new SqliteParameter(string.Create(CultureInfo.InvariantCulture, $"${index}"), null)))];
            for (var index = 0; index < row.Length; index++)
                parameters[index].Value = row[index];
            command.ExecuteNonQuery();
        }
    }
}
