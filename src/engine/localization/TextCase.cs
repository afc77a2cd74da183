namespace Vorlane.Engine;

public enum TextCase
{
    AsWritten,
    Upper,
    Lower,

    /// <summary>The first letter in upper case, the rest as written.</summary>
    UpperFirst,

    /// <summary>Each word's first letter in upper case, the rest as written.</summary>
    Title,
}

/// <summary>Changes the case of a text, the same way on every machine.</summary>
public static class TextCaseExtensions
{
    public static string Apply(this TextCase textCase, string text) => textCase switch
    {
        TextCase.Upper => text.ToUpperInvariant(),
        TextCase.Lower => text.ToLowerInvariant(),
        TextCase.UpperFirst => Capitalize(text, everyWord: false),
        TextCase.Title => Capitalize(text, everyWord: true),
        _ => text,
    };

    private static string Capitalize(string text, bool everyWord)
    {
        var letters = text.ToCharArray();
        var isDue = true;
        for (var i = 0; i < letters.Length; i++)
        {
            if (char.IsLetterOrDigit(letters[i]))
            {
                if (isDue)
                    letters[i] = char.ToUpperInvariant(letters[i]);
                isDue = false;
            }
            else if (everyWord && char.IsWhiteSpace(letters[i]))
            {
                isDue = true;
            }
        }

        return new string(letters);
    }
}
