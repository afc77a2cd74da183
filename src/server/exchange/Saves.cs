using System.IO.Compression;

namespace Vorlane.Server.Exchange;

/// <summary>An uploaded save; <paramref name="Size"/> is that of its zip, in bytes.</summary>
public sealed record SaveEntry(string Name, DateTimeOffset SavedAt, long Size);

/// <summary>The uploaded saves, and the players whose save is wanted. Players type the names, so a name is only ever data.</summary>
internal static class Saves
{
    public const int MaxBytes = 8 * 1024 * 1024;

    private const string EntryName = "main.state";

    public static List<SaveEntry> All(SqliteConnection db) =>
    [
        .. db.Query<(string Name, long SavedAt, long Size)>("SELECT name, saved_at, length(archive) FROM saves ORDER BY saved_at, name")
            .Select(row => new SaveEntry(row.Name, DateTimeOffset.FromUnixTimeSeconds(row.SavedAt), row.Size)),
    ];

    public static byte[] Get(SqliteConnection db, string name) =>
        db.QuerySingleOrDefault<byte[]>("SELECT archive FROM saves WHERE name = @name", new { name })
        ?? throw RefusedException.NotFound("There is no save of that name.");

    /// <summary>Stores the zip, and tells whether it replaced another.</summary>
    public static bool Put(SqliteConnection db, string name, byte[] archive, long now)
    {
        if (!HoldsASave(archive))
            throw RefusedException.Malformed($"A save is a zip that holds {EntryName}.");

        var replaced = db.Execute("DELETE FROM saves WHERE name = @name", new { name }) > 0;
        db.Execute("INSERT INTO saves (name, saved_at, archive) VALUES (@name, @now, @archive)", new { name, now, archive });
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
}
