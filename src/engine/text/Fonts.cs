using System.Collections.Concurrent;
using SkiaSharp;
using Topten.RichTextKit;

namespace Vorlane.Engine;

/// <summary>
/// The content's fonts, by file name without ".ttf". A character that a font lacks is looked for in the others, emoji first, and then
/// in the system's fonts, so that a letter of any script a player types is drawn.
/// </summary>
internal sealed class Fonts : FontMapper, ICharacterMatcher
{
    private readonly ConcurrentDictionary<string, SKTypeface> loaded = new();
    private readonly Lazy<SKTypeface[]> fallbacks;
    private readonly SystemFonts system = new(SystemFonts.Folders());
    private readonly ConcurrentDictionary<int, SKTypeface?> matched = new();

    private Fonts()
    {
        fallbacks = new(() => [.. Directory.EnumerateFiles(Folder, "*.ttf")
            .Select(file => Path.GetFileNameWithoutExtension(file))
            .OrderByDescending(name => name.Contains("Emoji", StringComparison.Ordinal))
            .ThenBy(name => name, StringComparer.Ordinal)
            .Select(Load)]);
        FontFallback.CharacterMatcher = this;
    }

    public static Fonts Instance { get; } = new();

    private static string Folder => Path.Join(Folders.Content, "fonts");

    public override SKTypeface TypefaceFromStyle(IStyle style, bool ignoreFontVariants) => Load(style.FontFamily);

    // Asked again for every run that needs another font, so the answer for each character is kept: each font it tries costs a probe.
    public SKTypeface? MatchCharacter(string familyName, int weight, int width, SKFontStyleSlant slant, string[] bcp47, int character) =>
        matched.GetOrAdd(character, static (character, fonts) =>
            Array.Find(fonts.fallbacks.Value, typeface => Has(typeface, character)) ?? fonts.system.Find(character), this);

    public static bool Has(SKTypeface typeface, int character)
    {
        using var font = new SKFont(typeface);
        return font.ContainsGlyph(character);
    }

    /// <exception cref="InvalidDataException">The file is missing or is no font.</exception>
    public SKTypeface Load(string name) => loaded.GetOrAdd(name, static font =>
        SKTypeface.FromFile(Path.Join(Folder, font + ".ttf")) ?? throw new InvalidDataException($"The font {font}.ttf in {Folder} cannot be read."));
}
