using System.Collections.Concurrent;

namespace Vorlane.Pack;

/// <summary>The files of one or more content folders seen as one; a file of a later folder replaces the one with the same path.</summary>
public sealed class SourceTree
{
    private readonly ConcurrentDictionary<string, SourceFile> files = new();

    public SourceTree(IReadOnlyList<string> folders)
    {
        foreach (var folder in folders)
        {
            if (!Directory.Exists(folder))
                throw new DirectoryNotFoundException($"There is no content folder at {Path.GetFullPath(folder)}; name one with --content.");

            // These options also leave out hidden files, such as an editor's.
            foreach (var file in Directory.EnumerateFiles(folder, "*", new EnumerationOptions { RecurseSubdirectories = true }))
            {
                var path = Path.GetRelativePath(folder, file).Replace('\\', '/');
                files[path] = new SourceFile(path, Path.GetFullPath(file));
            }
        }
    }

    /// <summary>Adds a file made from another, unless an author has written one at that path by hand.</summary>
    public void Generate(string path, string text, SourceFile origin) => files.TryAdd(path, origin with { Path = path, Generated = text });

    public SourceFile? Find(string path) => files.GetValueOrDefault(path);

    /// <summary>The files at any depth below the folder whose names end so, ordered by path.</summary>
    public IEnumerable<SourceFile> Under(string folder, string ending = "") =>
        files.Values
            .Where(file => file.Path.StartsWith(folder + "/", StringComparison.Ordinal))
            .Where(file => file.Path.EndsWith(ending, StringComparison.Ordinal))
            .OrderBy(file => file.Path, StringComparer.Ordinal);
}
