using System.Collections.Concurrent;
using SkiaSharp;
using Topten.RichTextKit;

namespace Vorlane.Engine;

/// <summary>The content's fonts, by file name without ".ttf". A character that a font lacks is looked for in the others.</summary>
internal sealed class Fonts : FontMapper, ICharacterMatcher
{
    private readonly ConcurrentDictionary<string, SKTypeface> loaded = new();

    private Fonts() => FontFallback.CharacterMatcher = this;

    public static Fonts Instance { get; } = new();

    private static string Folder => Path.Join(Folders.Content, "fonts");

    public override SKTypeface TypefaceFromStyle(IStyle style, bool ignoreFontVariants) => Load(style.FontFamily);

    public SKTypeface? MatchCharacter(string familyName, int weight, int width, SKFontStyleSlant slant, string[] bcp47, int character)
    {
        var emojiFirst = Directory.EnumerateFiles(Folder, "*.ttf")
            .Select(file => Path.GetFileNameWithoutExtension(file))
            .OrderByDescending(name => name.Contains("Emoji", StringComparison.Ordinal))
            .ThenBy(name => name, StringComparer.Ordinal);
        return emojiFirst.Select(Load).FirstOrDefault(typeface => Has(typeface, character)) ?? SKFontManager.Default.MatchCharacter(character);
    }

    private static bool Has(SKTypeface typeface, int character)
    {
        using var font = new SKFont(typeface);
        return font.ContainsGlyph(character);
    }

    /// <exception cref="InvalidDataException">The file is missing or is no font.</exception>
    public SKTypeface Load(string name) => loaded.GetOrAdd(name, static font =>
        SKTypeface.FromFile(Path.Join(Folder, font + ".ttf")) ?? throw new InvalidDataException($"The font {font}.ttf in {Folder} cannot be read."));
}
