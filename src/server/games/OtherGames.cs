using Vorlane.Server.Storage;

namespace Vorlane.Server.Games;

/// <summary>One of our other games; tapping its banner opens <paramref name="Link"/>.</summary>
public sealed record OtherGame(long Id, string Name, string Link);

/// <summary>The games that the settings page advertises, in the order they were added.</summary>
internal static class OtherGames
{
    // Each with its names in Russian and in French.
    private static readonly (string Name, string Russian, string French)[] Samples =
    [
        ("Teacup Garden", "Чайный сад", "Le Jardin des tasses"),
        ("Paper Regatta", "Бумажная регата", "Régate de papier"),
        ("Comet Post", "Почта комет", "La Poste des comètes"),
        ("Ember Fox", "Огненный лис", "Renard de braise"),
        ("Tidepool Tiles", "Плитки прилива", "Tuiles des marées"),
        ("Attic Owls", "Совы на чердаке", "Les Hiboux du grenier"),
    ];

    private static ReadOnlySpan<byte> PngSignature => [0x89, (byte)'P', (byte)'N', (byte)'G'];

    /// <param name="language">A code such as "ru"; a game without a name in it keeps the one it was added with.</param>
    public static List<OtherGame> All(SqliteConnection db, string? language = null) => db.Query<OtherGame>(
        """
        SELECT games.id, COALESCE(game_names.name, games.name) AS name, games.link FROM games
        LEFT JOIN game_names ON game_names.game = games.id AND game_names.language = @language
        ORDER BY games.id
        """, new { language = language ?? "" }).AsList();

    /// <summary>Gives a game its name in another language, or a new one in it.</summary>
    public static void Name(SqliteConnection db, long id, string language, string name)
    {
        if (string.IsNullOrWhiteSpace(name))
            throw RefusedException.Malformed("A game needs a name.");
        if (language.Length != 2 || !language.All(char.IsAsciiLetterLower))
            throw RefusedException.Malformed("A language is two small letters, as in \"ru\".");
        if (db.ExecuteScalar<long>("SELECT COUNT(*) FROM games WHERE id = @id", new { id }) == 0)
            throw NoSuchGame();

        db.Execute("INSERT OR REPLACE INTO game_names (game, language, name) VALUES (@id, @language, @name)", new { id, language, name });
    }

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

        return db.InsertWithBlob(
            "INSERT INTO games (name, link, picture) VALUES (@name, @link, @picture) RETURNING id", ("name", name), ("link", link), ("picture", picture));
    }

    public static void Remove(SqliteConnection db, long id)
    {
        db.Execute("DELETE FROM game_names WHERE game = @id", new { id });
        if (db.Execute("DELETE FROM games WHERE id = @id", new { id }) == 0)
            throw NoSuchGame();
    }

    /// <summary>What a database gets once its schema has been brought up to date: the samples when it is new, their names when it is older.</summary>
    public static void Upgraded(SqliteConnection db, bool created)
    {
        if (created)
            AddSamples(db);
        else
            NameSamples(db);
    }

    /// <summary>Fills a new database. The pictures are rendered from <c>content/art/games</c> by <c>samples/render.sh</c>.</summary>
    public static void AddSamples(SqliteConnection db)
    {
        foreach (var (name, _, _) in Samples)
        {
            var stem = name.Replace(' ', '_').ToLowerInvariant();
            Add(db, name, $"https://vorlane.example/games/{stem}", Resources.Read($"games/{stem}.png"));
        }

        NameSamples(db);
    }

    /// <summary>Gives the sample games, where a database still has them, the names that they lack in Russian and French.</summary>
    public static void NameSamples(SqliteConnection db)
    {
        foreach (var (name, russian, french) in Samples)
        {
            foreach (var (language, translated) in new[] { ("ru", russian), ("fr", french) })
            {
                db.Execute(
                    """
                    INSERT OR IGNORE INTO game_names (game, language, name)
                    SELECT id, @language, @translated FROM games WHERE name = @name AND link LIKE 'https://vorlane.example/games/%'
                    """, new { name, language, translated });
            }
        }
    }

    private static RefusedException NoSuchGame() => RefusedException.NotFound("There is no such game.");
}
