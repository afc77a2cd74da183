namespace Vorlane.Engine;

/// <summary>How a text is set.</summary>
/// <param name="Font">A font file of the content, without ".ttf".</param>
/// <param name="LineHeight">As a multiple of the font's own.</param>
public sealed record TextStyle(string Font, float Size, Color Color, float LineHeight = 1, float LetterSpacing = 0)
{
    /// <summary>Opens a font ahead of its first text.</summary>
    /// <exception cref="InvalidDataException">The file is missing or is no font.</exception>
    public static void LoadFont(string font) => Fonts.Instance.Load(font);
}
