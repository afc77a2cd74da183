using SkiaSharp;

namespace Vorlane.Engine;

/// <summary>
/// The fonts installed on the computer, for the letters that the content's fonts lack, such as East Asian ones. Skia is built here
/// without the system's font lookup, so its font manager opens the files of the usual font folders itself, on the first letter asked for.
/// </summary>
internal sealed class SystemFonts(IEnumerable<string> folders)
{
    private static readonly string[] Kinds = [".ttf", ".otf", ".ttc"];

    private readonly Lazy<SKTypeface[]> typefaces = new(() => Open(folders));

    /// <summary>
    /// An upright face is taken before a slanted one, and then the one nearest the regular weight. Each call probes the faces again;
    /// <see cref="Fonts"/> keeps the answer for each character.
    /// </summary>
    public SKTypeface? Find(int character) => Array.Find(typefaces.Value, typeface => Fonts.Has(typeface, character));

    /// <summary>The name of the family that <see cref="Find"/> takes, for those who cannot see Skia.</summary>
    public string? FamilyFor(int character) => Find(character)?.FamilyName;

    public static IEnumerable<string> Folders()
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        var data = Environment.GetEnvironmentVariable("XDG_DATA_HOME") is { Length: > 0 } own ? own : Path.Join(home, ".local", "share");
        return [Environment.GetFolderPath(Environment.SpecialFolder.Fonts), Path.Join(data, "fonts"), "/usr/local/share/fonts", "/usr/share/fonts"];
    }

    private static SKTypeface[] Open(IEnumerable<string> folders)
    {
        var options = new EnumerationOptions { RecurseSubdirectories = true, IgnoreInaccessible = true, MatchCasing = MatchCasing.CaseInsensitive };
        var files = folders.Where(folder => folder.Length > 0 && Directory.Exists(folder)).Distinct(StringComparer.Ordinal)
            .SelectMany(folder => Directory.EnumerateFiles(folder, "*", options))
            .Where(file => Kinds.Contains(Path.GetExtension(file), StringComparer.OrdinalIgnoreCase));

        // A file that is no font, or one Skia cannot read, is simply no help with any letter.
        return [.. files.Select(file => SKFontManager.Default.CreateTypeface(file, 0)).OfType<SKTypeface>()
            .OrderBy(typeface => typeface.FontSlant != SKFontStyleSlant.Upright)
            .ThenBy(typeface => Math.Abs(typeface.FontWeight - (int)SKFontStyleWeight.Normal))
            .ThenBy(typeface => Math.Abs(typeface.FontWidth - (int)SKFontStyleWidth.Normal))
            .ThenBy(typeface => typeface.FamilyName, StringComparer.Ordinal)];
    }
}
