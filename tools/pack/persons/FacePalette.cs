using SkiaSharp;

namespace Vorlane.Pack;

/// <summary>The tones of a face, worked out from its skin so that lines read on the palest and the darkest alike.</summary>
internal sealed class FacePalette(SKColor skin)
{
    public static readonly SKColor Lash = new(0x26, 0x13, 0x1E);
    public static readonly SKColor White = new(0xFF, 0xF9, 0xF4);

    public SKColor Shade { get; } = Tinted(skin, 0.86f, 0.7f, 0.7f);
    public SKColor Line { get; } = Tinted(skin, 0.58f, 0.38f, 0.4f);
    public SKColor Blush { get; } = Sketch.Mix(Tinted(skin, 1, 0.5f, 0.6f), new(0xF0, 0x48, 0x60), 0.4f);
    public SKColor Light { get; } = Sketch.Mix(skin, new(0xFF, 0xF0, 0xE0), 0.5f);

    private static SKColor Tinted(SKColor colour, float red, float green, float blue) =>
        new((byte)(colour.Red * red), (byte)(colour.Green * green), (byte)(colour.Blue * blue));
}
