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
}
