/*
 * Turns a Switches record into name and value texts and back, for the switches table and for
 * changes given by name. Read folds the stored rows through With, and Write stores what AsTexts
 * lists, so a switch must have the same name in both. A value that does not parse is refused, not
 * replaced by a default.
 */
namespace Vorlane.Server.Backend;

/// <summary>Keeps the <see cref="Switches"/> as named texts, the same ones that the operator types.</summary>
internal static class SwitchTable
{
    /// <summary>
    /// Starts from the defaults and applies one row after another, so a switch without a row keeps
    /// its default. One unknown name or unreadable value makes the whole read throw.
    /// </summary>
    public static Switches Read(SqliteConnection db) =>
        db.Query<Row>("SELECT name, value FROM switches")
            .Aggregate(new Switches(), (all, row) => With(all, row.Name, row.Value));

    /// <summary>
    /// The country is checked again here because a record can be built without With. Switches left
    /// at their defaults are stored too.
    /// </summary>
    public static void Write(SqliteConnection db, Switches switches) => db.Execute(
        "INSERT OR REPLACE INTO switches (name, value) VALUES (@Name, @Value)",
        AsTexts(switches with { Country = CountryCode(switches.Country) }).Select(row => new { row.Name, row.Value }));

    public static (string Name, string Value)[] AsTexts(Switches switches) =>
    [
        ("need_forced_update", Text(switches.NeedForcedUpdate)),
        ("show_rating", Text(switches.ShowRating)),
        ("time_rating_reset", switches.TimeRatingReset.ToString(CultureInfo.InvariantCulture)),
        ("is_prod", Text(switches.IsProd)),
        ("use_local_files", Text(switches.UseLocalFiles)),
        ("need_appinfo", Text(switches.NeedAppinfo)),
        ("wrapped_files", Text(switches.WrappedFiles)),
        ("country", switches.Country),
    ];

    /// <summary>
    /// Gives a changed copy and leaves the one passed in as it was. Names must match exactly, case
    /// included.
    /// </summary>
    public static Switches With(Switches switches, string name, string value) => name switch
    {
        "need_forced_update" => switches with { NeedForcedUpdate = Flag(value) },
        "show_rating" => switches with { ShowRating = Flag(value) },
        "time_rating_reset" => switches with { TimeRatingReset = Seconds(value) },
        "is_prod" => switches with { IsProd = Flag(value) },
        "use_local_files" => switches with { UseLocalFiles = Flag(value) },
        "need_appinfo" => switches with { NeedAppinfo = Flag(value) },
        "wrapped_files" => switches with { WrappedFiles = Flag(value) },
        "country" => switches with { Country = CountryCode(value) },
        _ => throw RefusedException.NotFound($"There is no switch \"{name}\". Try {string.Join(", ", AsTexts(switches).Select(row => row.Name))}."),
    };

    private static string Text(bool flag) => flag ? "true" : "false";

    private static bool Flag(string text) =>
        bool.TryParse(text, out var flag) ? flag : throw RefusedException.Malformed($"\"{text}\" is neither true nor false.");

    /// <summary>
    /// Spaces around the number and a leading sign are taken, so "-5" gives -5; a fraction or a
    /// number too big for a long is refused.
    /// </summary>
    private static long Seconds(string text) => long.TryParse(text, CultureInfo.InvariantCulture, out var seconds)
        ? seconds
        : throw RefusedException.Malformed($"\"{text}\" is not a time in Unix seconds.");

    /// <summary>
    /// "us" becomes "US", while "USA" and "U1" are refused.
    /// </summary>
    private static string CountryCode(string text) => text.Length == 2 && text.All(char.IsAsciiLetter)
        ? text.ToUpperInvariant()
        : throw RefusedException.Malformed($"\"{text}\" is not a two-letter country code.");

    internal sealed record Row(string Name, string Value);
}
