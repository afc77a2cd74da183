/*
 * Draws a picture for each key of text/countries.yaml by turning the code into an emoji that
 * EmojiPainter renders, through the cache. Each code is collected on its own, so a bad one is
 * reported at its line and the rest still get their turn.
 */
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Vorlane.Pack;

/// <summary>Draws pictures/flags/CODE.png out of the emoji font, for every code that text/countries.yaml names.</summary>
internal static class FlagStep
{
    private const int FirstRegionalLetter = 0x1F1E6;

    private static readonly string Recipe = $"{PackCache.Recipe("flags")} {PackCache.Recipe("emoji")} {typeof(SKBitmap).Assembly.FullName}";

    public static void Run(PackContext pack)
    {
        if (pack.Sources.Find("text/countries.yaml") is not { } countries)
            return;

        var font = pack.Sources.Find("fonts/NotoColorEmoji.ttf") ?? throw countries.At(1).Error("add fonts/NotoColorEmoji.ttf, which has the flags");
        // The length tells one font file from another, so a font of another length gets new cache
        // keys.
        var recipe = $"{Recipe} {new FileInfo(font.FullPath).Length}";
        using var typeface = SKTypeface.FromFile(font.FullPath);
        // Lazy, because only a picture that has to be drawn needs the shaper.
        var shaper = new Lazy<SKShaper>(() => new SKShaper(typeface));
        foreach (var (key, _) in Entry.Read(countries).Fields)
        {
            pack.Problems.Collect(() => pack.Output.Add($"pictures/flags/{key.Text}.png", pack.Cache.Get($"{recipe} {key.Text}", () =>
                (EmojiOf(key.Text) is { } emoji ? EmojiPainter.Draw(shaper.Value, emoji) : null)
                ?? throw key.Error($"remove '{key.Text}': it is no country code that has a flag"))));
        }

        if (shaper.IsValueCreated)
            shaper.Value.Dispose();
    }

    /// <summary>
    /// For example, "fr" gives U+1F1EB and U+1F1F7, 5 and 17 places after the first.
    /// </summary>
    private static string? EmojiOf(string code) => code switch
    {
        "any" => "\U0001F30D",
        "unk" => "\U0001F3F3",
        [>= 'a' and <= 'z', >= 'a' and <= 'z'] => string.Concat(code.Select(letter => char.ConvertFromUtf32(FirstRegionalLetter + letter - 'a'))),
        _ => null,
    };
}
