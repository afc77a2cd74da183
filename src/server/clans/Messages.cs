namespace Vorlane.Server.Clans;

/// <summary>What players write is kept exactly as written, or refused: never changed, and never read as markup here.</summary>
internal static class Messages
{
    public static string Checked(Fields fields, string name, int maxLength, bool mayBeEmpty = false)
    {
        var text = mayBeEmpty ? fields.Optional(name, maxLength) ?? "" : fields.Text(name, maxLength);
        if (!mayBeEmpty && string.IsNullOrWhiteSpace(text))
            throw RefusedException.Malformed($"\"{name}\" is blank.");
        if (text.Any(letter => char.IsControl(letter) && letter != '\n'))
            throw RefusedException.Malformed($"\"{name}\" holds a control character.");
        return text;
    }

    /// <summary>
    /// The id that the game gave a message, if it gave one. The same id from the same player is the same message, sent again after
    /// its answer was lost: it is stored once.
    /// </summary>
    public static string? Id(Fields fields) => fields.Optional("message_id", MaxIdLength) switch
    {
        null => null,
        { Length: > 0 } id when id.All(letter => char.IsAsciiLetterOrDigit(letter) || letter is '-' or '_') => id,
        _ => throw RefusedException.Malformed("\"message_id\" is letters, digits, '-' or '_'."),
    };

    /// <summary>Whether this player's message of this id was stored already.</summary>
    public static bool WasStored(SqliteConnection db, long player, string? id) =>
        id is not null && db.ExecuteScalar<long>("SELECT count(*) FROM sent_messages WHERE player_id = @player AND message_id = @id", new { player, id }) > 0;

    public static void Stored(SqliteConnection db, long player, string? id, long entry)
    {
        if (id is not null)
            db.Execute("INSERT INTO sent_messages (player_id, message_id, entry_id) VALUES (@player, @id, @entry)", new { player, id, entry });
    }

    private const int MaxIdLength = 64;
}
