namespace Vorlane.Server.Storage;

/// <summary>
/// Places in a top, counted down the top's own index. Counting stops at <see cref="Counted"/>, past which a place is 0, which the game
/// shows as "#?": so no answer ever walks a whole top, however large.
/// </summary>
internal static class Ranks
{
    public const int Counted = 200;

    /// <summary>The place that a count of <see cref="Counting"/> gives.</summary>
    public static long Place(long ahead) => ahead < Counted ? ahead + 1 : 0;

    /// <summary>
    /// Counts the rows of <paramref name="table"/> that <paramref name="scope"/> keeps and that stand before a row with this score and
    /// id, the higher score first and a tie to the lower id. The fragments are the callers' own constants; every value is a parameter,
    /// among them <c>@Score</c> and <c>@Id</c>. Each caller binds its own values, so that the binding is made when the server is built.
    /// </summary>
    public static string Counting(string table, string scope, string score, string id) =>
        $"""
        SELECT (SELECT count(*) FROM (SELECT 1 FROM {table} WHERE {scope} AND {score} > @Score LIMIT {Counted}))
            + (SELECT count(*) FROM (SELECT 1 FROM {table} WHERE {scope} AND {score} = @Score AND {id} < @Id LIMIT {Counted}))
        """;
}
