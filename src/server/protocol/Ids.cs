namespace Vorlane.Server.Protocol;

/// <summary>Rows as the clients know them: decimal text with one spelling, so "01001" is nobody, and so is row 0.</summary>
internal static class Ids
{
    public static long Row(string? text) =>
        text is { Length: > 0 } && !text.StartsWith('0') && long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var id)
            ? id
            : 0;

    public static string Text(long id) => id.ToString(CultureInfo.InvariantCulture);
}
