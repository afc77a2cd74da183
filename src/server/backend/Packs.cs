using Vorlane.Server.Storage;
namespace Vorlane.Server.Backend;

/// <summary>A published set of configuration files; <paramref name="Digest"/> is the MD5 of its archive.</summary>
public sealed record Pack(long Id, long PlayerGroup, long Version, string Digest)
{
    public string ArchiveName => $"{Version}_{PlayerGroup}.zip";
}

/// <summary>The published packs. Each device belongs to one player group, and is offered that group's highest version.</summary>
internal static class Packs
{
    private const string SelectPacks = "SELECT id, player_group AS PlayerGroup, version, digest FROM packs";

    public static List<Pack> All(SqliteConnection db) => db.Query<Pack>($"{SelectPacks} ORDER BY player_group, version").AsList();

    public static Pack Publish(SqliteConnection db, byte[] archive, int? version, int group)
    {
        if (group < 0)
            throw RefusedException.Malformed("A player group is 0 or more.");

        // A device that holds a pack takes only a higher number as news.
        var latest = Latest(db, group)?.Version ?? 0;
        if (version <= latest)
            throw RefusedException.Conflict($"The version must be higher than {latest}, the latest of group {group}.");

        db.ExecuteWithBlob(
            "INSERT INTO packs (player_group, version, digest, archive) VALUES (@group, @version, @digest, @archive)",
            ("group", group), ("version", version ?? latest + 1), ("digest", Digest.Of(archive)), ("archive", archive));
        return Latest(db, group)!;
    }

    /// <summary>The pack to announce, if any is published. A new device joins the smallest group and stays in it.</summary>
    public static Pack? ForDevice(SqliteConnection db, string udid)
    {
        var group = db.ExecuteScalar<long?>("SELECT player_group FROM devices WHERE udid = @udid", new { udid })
            ?? db.ExecuteScalar<long?>(
                """
                INSERT INTO devices (udid, player_group)
                SELECT @udid, player_group FROM packs GROUP BY player_group
                ORDER BY (SELECT count(*) FROM devices WHERE devices.player_group = packs.player_group), player_group LIMIT 1
                RETURNING player_group
                """,
                new { udid });
        return group is null ? null : Latest(db, group.Value);
    }

    public static byte[] Archive(SqliteConnection db, string archiveName) =>
        ArchiveOf(db, All(db).Find(pack => pack.ArchiveName == archiveName) ?? throw RefusedException.NotFound("There is no such pack."));

    /// <summary>
    /// The digests of the pack's files as a device stores them. They are worked out at the first announcement, not at publishing,
    /// so that an operator's command needs no secret and cannot be given the wrong one.
    /// </summary>
    public static List<FileDigest> FileDigests(SqliteConnection db, Pack pack, string? wrappingSalt)
    {
        var wrapping = wrappingSalt is null ? "none" : Digest.Of(wrappingSalt);
        var digests = db.Query<FileDigest>(
            "SELECT name, digest FROM pack_files WHERE pack_id = @Id AND wrapping = @wrapping", new { pack.Id, wrapping }).AsList();
        if (digests.Count > 0)
            return digests;

        digests = PackArchive.FileDigests(ArchiveOf(db, pack), wrappingSalt);
        db.Execute(
            "INSERT INTO pack_files (pack_id, wrapping, name, digest) VALUES (@Id, @wrapping, @Name, @Digest)",
            digests.Select(file => new { pack.Id, wrapping, file.Name, file.Digest }));
        return digests;
    }

    private static Pack? Latest(SqliteConnection db, long group) =>
        db.QueryFirstOrDefault<Pack>($"{SelectPacks} WHERE player_group = @group ORDER BY version DESC LIMIT 1", new { group });

    private static byte[] ArchiveOf(SqliteConnection db, Pack pack) =>
        db.QuerySingle<byte[]>("SELECT archive FROM packs WHERE id = @Id", new { pack.Id });
}
