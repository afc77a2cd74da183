using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Vorlane.Pack;

/// <summary>Draws pictures/flags/CODE.png out of the emoji font, for every code that text/countries.yaml names.</summary>
internal static class FlagStep
{
    // The font holds its pictures at this one size.
    private const float FontSize = 109;
    private const int Side = 136;
    private const int FirstRegionalLetter = 0x1F1E6;

    private static readonly string Recipe = $"{PackCache.Recipe("flags")} {typeof(SKBitmap).Assembly.FullName}";

    public static void Run(PackContext pack)
    {
        if (pack.Sources.Find("text/countries.yaml") is not { } countries)
            return;

        var font = pack.Sources.Find("fonts/NotoColorEmoji.ttf") ?? throw countries.At(1).Error("add fonts/NotoColorEmoji.ttf, which has the flags");
        var recipe = $"{Recipe} {new FileInfo(font.FullPath).Length}";
        using var typeface = SKTypeface.FromFile(font.FullPath);
        var shaper = new Lazy<SKShaper>(() => new SKShaper(typeface));
        foreach (var (key, _) in Entry.Read(countries).Fields)
        {
            pack.Problems.Collect(() => pack.Output.Add($"pictures/flags/{key.Text}.png", pack.Cache.Get($"{recipe} {key.Text}", () =>
                Draw(shaper.Value, EmojiOf(key.Text))
                ?? throw key.Error($"remove '{key.Text}': it is no country code that has a flag"))));
        }

        if (shaper.IsValueCreated)
            shaper.Value.Dispose();
    }

    private static string? EmojiOf(string code) => code switch
    {
        "any" => "\U0001F30D",
        "unk" => "\U0001F3F3",
        [>= 'a' and <= 'z', >= 'a' and <= 'z'] => string.Concat(code.Select(letter => char.ConvertFromUtf32(FirstRegionalLetter + letter - 'a'))),
        _ => null,
    };

    private static byte[]? Draw(SKShaper shaper, string? emoji)
    {
        using var font = new SKFont(shaper.Typeface, FontSize);
        if (emoji is null || shaper.Shape(emoji, font).Codepoints is not [> 0])
            return null;

        using var bitmap = new SKBitmap(Side, Side, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        using var paint = new SKPaint();
        canvas.Clear();
        canvas.DrawShapedText(shaper, emoji, 0, (Side - font.Metrics.Ascent - font.Metrics.Descent) / 2, SKTextAlign.Left, font, paint);
        using var encoded = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return encoded.ToArray();
    }
}
