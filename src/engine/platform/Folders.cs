namespace Vorlane.Engine;

/// <summary>Where the app's files are.</summary>
public static class Folders
{
    /// <summary>The packed content shipped with the app; read only.</summary>
    public static string Content { get; set; } = Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>The player's own files, kept between runs. Chosen by opening a <see cref="DataFolder"/>.</summary>
    public static string Data => DataFolder.Current?.Path ?? throw new InvalidOperationException("No data folder is open.");

    /// <summary>Downloads and temporary files: anything that can be fetched again.</summary>
    public static string Cache => Directory.CreateDirectory(CachePath).FullName;

    /// <summary>The same without creating it, which can fail.</summary>
    internal static string CachePath => Path.Combine(Data, "cache");

    /// <summary>Whether a path, once its ".." steps are taken, lies under a folder.</summary>
    public static bool IsInside(string folder, string path) => Path.GetFullPath(path).StartsWith(
        Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder)) + Path.DirectorySeparatorChar, StringComparison.Ordinal);
}
