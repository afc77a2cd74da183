using System.IO.Compression;
using Vorlane.Server.Storage;

namespace Vorlane.Server.Exchange;

/// <summary>
/// A save that a game uploaded, or with <paramref name="IsSent"/> one that the operator left for a game to import.
/// <paramref name="Size"/> is that of its zip, in bytes.
/// </summary>
public sealed record SaveEntry(string Name, DateTimeOffset SavedAt, long Size, bool IsSent);

/// <summary>
/// The uploaded saves, those sent to players, and the players whose save is wanted. Players type the names, so a name is only ever data.
/// An upload holds the player's private key, so only the operator reads it; a game downloads only what the operator sent.
/// </summary>
internal static class Saves
{
    public const int MaxBytes = 8 * 1024 * 1024;

    private const string EntryName = "main.state";

    public static List<SaveEntry> All(SqliteConnection db) =>
    [
        .. db.Query<Row>(
                """
                SELECT name, saved_at AS SavedAt, length(archive) AS Size, 0 AS IsSent FROM saves
                UNION ALL SELECT name, saved_at, length(archive), 1 FROM sent_saves
                ORDER BY 2, 1, 4
                """)
            .Select(row => new SaveEntry(row.Name, DateTimeOffset.FromUnixTimeSeconds(row.SavedAt), row.Size, row.IsSent)),
    ];

    /// <summary>An upload, or with <paramref name="sent"/> a save left for a game.</summary>
    public static byte[] Get(SqliteConnection db, string name, bool sent = false) =>
        db.QuerySingleOrDefault<byte[]>(sent ? "SELECT archive FROM sent_saves WHERE name = @name" : "SELECT archive FROM saves WHERE name = @name", new { name })
        ?? throw RefusedException.NotFound("There is no save of that name.");

    /// <summary>Stores the zip as an upload, or with <paramref name="sent"/> for a game to import, and tells whether it replaced another.</summary>
    public static bool Put(SqliteConnection db, string name, byte[] archive, long now, bool sent = false)
    {
        if (!HoldsASave(archive))
            throw RefusedException.Malformed($"A save is a zip that holds {EntryName}.");

        var table = sent ? "sent_saves" : "saves";
        var replaced = db.Execute($"DELETE FROM {table} WHERE name = @name", new { name }) > 0;
        db.ExecuteWithBlob($"INSERT INTO {table} (name, saved_at, archive) VALUES (@name, @now, @archive)", ("name", name), ("now", now), ("archive", archive));
        return replaced;
    }

    public static void Request(SqliteConnection db, string playerId) =>
        db.Execute("INSERT OR IGNORE INTO save_requests (player_id) VALUES (@playerId)", new { playerId });

    public static bool IsRequested(SqliteConnection db, string playerId) =>
        db.ExecuteScalar<bool>("SELECT EXISTS (SELECT 1 FROM save_requests WHERE player_id = @playerId)", new { playerId });

    /// <summary>An upload carries no player id. The game names a requested one "save_id" and the id, perhaps with "_" and a date.</summary>
    public static void CloseRequestFor(SqliteConnection db, string name) =>
        db.Execute("DELETE FROM save_requests WHERE 'save_id' || player_id = @stem", new { stem = string.Join('_', name.Split('_').Take(2)) });

    private static bool HoldsASave(byte[] archive)
    {
        try
        {
            using var zip = new ZipArchive(new MemoryStream(archive));
            return zip.GetEntry(EntryName) is not null;
        }
        catch (Exception error) when (error is InvalidDataException or IOException or ArgumentException)
        {
            return false;
        }
    }

    internal sealed record Row(string Name, long SavedAt, long Size, bool IsSent);
}
