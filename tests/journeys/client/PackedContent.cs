using System.Collections.Concurrent;
using Vorlane.Pack;

namespace Vorlane.Journeys;

/// <summary>The content that journeys play on.</summary>
public static class PackedContent
{
    private static readonly ConcurrentDictionary<string, Lazy<string>> PackedFixtures = new();

    /// <summary>The sources of a fixture, shaped like content/.</summary>
    public static string LayerOf(string fixture) => Repository.PathOf($"tests/journeys/fixtures/{fixture}");

    /// <summary>The shipped content with a fixture laid over it, packed once for each test run.</summary>
    public static string With(string fixture) => PackedFixtures.GetOrAdd(fixture, name => new Lazy<string>(() =>
    {
        var packed = Repository.PathOf($"artifacts/fixtures/{name}");
        Packer.Pack([Repository.PathOf("content"), LayerOf(name)], packed);
        return packed;
    })).Value;

    /// <summary>Copies the shipped content, packed, into a folder, and answers the folder.</summary>
    public static string CopyTo(string folder) => CopyFolder(Path.Combine(DriverProcess.Folder, "content"), folder);

    public static string CopyFolder(string source, string folder)
    {
        foreach (var file in Directory.GetFiles(source, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(folder, Path.GetRelativePath(source, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }

        return folder;
    }
}
