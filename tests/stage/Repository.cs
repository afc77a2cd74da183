namespace Vorlane.Testing;

/// <summary>Where tests find the sources, and leave what they make.</summary>
public static class Repository
{
    private static readonly string Root = FindRoot();

    /// <summary>The full form of a path from the repository's root, such as "content/config".</summary>
    public static string PathOf(string path) => Path.GetFullPath(path, Root);

    public static string Screenshot(string name) => PathOf($"artifacts/screens/{name}.png");

    private static string FindRoot()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Join(folder.FullName, "Vorlane.slnx")))
            folder = folder.Parent ?? throw new DirectoryNotFoundException("The tests do not run inside the repository.");

        return folder.FullName;
    }
}
