using YamlDotNet.Core;
using YamlDotNet.RepresentationModel;

namespace Vorlane.Pack.Stories;

/// <summary>
/// How many characters a bubble and an answer hold. The game cuts a longer text short with "…", so it is packed, and its author
/// warned at the line of the language that runs over.
/// </summary>
internal sealed record TextRoom(string Name, int Most, string Advice)
{
    public static TextRoom Bubble { get; } = new("a bubble", 150, "shorten it, or go on in a line of its own");

    public static TextRoom Answer { get; } = new("an answer", 55, "shorten it");

    private static readonly string[] LanguageNames = ["English", "Russian", "French"];

    public void Check(Entry entry, Phrase text, Problems warnings)
    {
        string[] texts = [text.En, text.Ru, text.Fr];
        for (var language = 0; language < texts.Length; language++)
        {
            if (texts[language].Length > Most)
            {
                warnings.Warn(LineOf(entry, language), $"the {LanguageNames[language]} text is {texts[language].Length} characters long, "
                    + $"but {Name} holds {Most}, and the game may cut it short; {Advice}");
            }
        }
    }

    /// <summary>A text under "|" has each language on a line of its own; one between braces, each at its name.</summary>
    private static Place LineOf(Entry entry, int language)
    {
        if (entry.IsMap)
            return entry.Find(TermTable.Languages[language])?.Place ?? entry.Place;
        if (entry.Node is not YamlScalarNode { Style: ScalarStyle.Literal } block)
            return entry.Place;

        var lines = entry.Text.Split('\n');
        var written = Enumerable.Range(0, lines.Length).Where(line => !string.IsNullOrWhiteSpace(lines[line])).ElementAtOrDefault(language);
        return entry.File.At((int)block.Start.Line + 1 + written);
    }
}
