namespace Vorlane.Engine;

/// <summary>How a text is set.</summary>
/// <param name="Font">A font file of the content, without ".ttf".</param>
/// <param name="LineHeight">As a multiple of the font's own.</param>
public sealed record TextStyle(string Font, float Size, Color Color, float LineHeight = 1, float LetterSpacing = 0)
{
    /// <summary>Opens a font and sets a word in it, which is slow the first time. Any thread may, before the first label is made.</summary>
    /// <exception cref="InvalidDataException">The file is missing or is no font.</exception>
    public static void LoadFont(string font)
    {
        Fonts.Instance.Load(font);
        new ShapedText([new TextSpan("Word")], new TextStyle(font, 16, Color.White), 16, null, null, 0).Dispose();
    }
}
