/*
 * Turns a packed number into a colour by splitting off the low byte: 0xFF000080 gives 0xFF0000
 * with alpha 128/255, about 0.5.
 */
namespace Vorlane.Utils;

/// <summary>Colours from packed numbers.</summary>
public static class ColorUtils
{
    /// <summary>From 0xRRGGBBAA.</summary>
    public static Color FromHex(uint color) => Color.Hex(color >> 8, (byte)color / 255f);

    public static Color WithAlpha(Color color, float alpha) => color.WithAlpha(alpha);
}
