using Vorlane.Server.Storage;

namespace Vorlane.Server.Games;

/// <summary>One of our other games; tapping its banner opens <paramref name="Link"/>.</summary>
public sealed record OtherGame(long Id, string Name, string Link);

/// <summary>The games that the settings page advertises, in the order they were added.</summary>
internal static class OtherGames
{
    private static readonly string[] Samples = ["Teacup Garden", "Paper Regatta", "Comet Post", "Ember Fox", "Tidepool Tiles", "Attic Owls"];

    private static ReadOnlySpan<byte> PngSignature => [0x89, (byte)'P', (byte)'N', (byte)'G'];

    public static List<OtherGame> All(SqliteConnection db) => db.Query<OtherGame>("SELECT id, name, link FROM games ORDER BY id").AsList();

    public static byte[] Picture(SqliteConnection db, string id) =>
        db.QuerySingleOrDefault<byte[]>("SELECT picture FROM games WHERE id = @id", new { id }) ?? throw NoSuchGame();

    public static long Add(SqliteConnection db, string name, string link, byte[] picture)
    {
        if (string.IsNullOrWhiteSpace(name))
            throw RefusedException.Malformed("A game needs a name.");
        if (!Uri.TryCreate(link, UriKind.Absolute, out var address) || address.Scheme is not ("http" or "https"))
            throw RefusedException.Malformed("The link must be an http or https address.");
        if (!picture.AsSpan().StartsWith(PngSignature))
            throw RefusedException.Malformed("The picture must be a PNG file.");

        return db.ExecuteScalar<long>(
            "INSERT INTO games (name, link, picture) VALUES (@name, @link, @picture) RETURNING id", new { name, link, picture });
    }

    public static void Remove(SqliteConnection db, long id)
    {
        if (db.Execute("DELETE FROM games WHERE id = @id", new { id }) == 0)
            throw NoSuchGame();
    }

    /// <summary>Fills a new database. The pictures are rendered from <c>content/art/games</c> by <c>samples/render.sh</c>.</summary>
    public static void AddSamples(SqliteConnection db)
    {
        foreach (var name in Samples)
        {
            var stem = name.Replace(' ', '_').ToLowerInvariant();
            Add(db, name, $"https://vorlane.example/games/{stem}", Resources.Read($"games/{stem}.png"));
        }
    }

    private static RefusedException NoSuchGame() => RefusedException.NotFound("There is no such game.");
}
