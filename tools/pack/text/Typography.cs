using System.Text.RegularExpressions;

namespace Vorlane.Pack;

/// <summary>Lets authors type ordinary spaces where a language must not wrap a line.</summary>
internal static partial class Typography
{
    private const string NoBreakSpace = "\u00A0";

    /// <summary>Ties a Russian dash, and French double punctuation and guillemets, to their words.</summary>
    public static string TiePunctuation(string language, string text) => language switch
    {
        "ru" => text.Replace(" —", $"{NoBreakSpace}—"),
        "fr" => FrenchSpace().Replace(text, NoBreakSpace),
        _ => text,
    };

    [GeneratedRegex(" (?=[?!:;»])|(?<=«) ")]
    private static partial Regex FrenchSpace();
}
