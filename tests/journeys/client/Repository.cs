using System.Collections.Concurrent;
using System.Diagnostics;
using System.Reflection;
using System.Text;
using Vorlane.Pack;

namespace Vorlane.Journeys;

/// <summary>Where the journeys find the programs and fixtures they run, and leave their screenshots.</summary>
public static class Repository
{
    private static readonly ConcurrentDictionary<string, Lazy<string>> PackedFixtures = new();

    public static string Root { get; } = Metadata("RepositoryRoot");

    /// <summary>The shipped content, packed.</summary>
    public static string Content => Path.Combine(OutputOf("tests/driver"), "content");

    public static string Screenshot(string name) => Path.Combine(Root, "artifacts", "screens", name + ".png");

    /// <summary>The shipped content with a folder of tests/journeys/fixtures laid over it, packed once for each test run.</summary>
    public static string ContentWith(string fixture) => PackedFixtures.GetOrAdd(fixture, name => new Lazy<string>(() =>
    {
        var layer = Path.Combine(Root, "tests", "journeys", "fixtures", name);
        if (!Directory.Exists(layer))
            throw new DirectoryNotFoundException($"There is no fixture {layer}.");

        var packed = Path.Combine(Root, "artifacts", "fixtures", name);
        Packer.Pack([Path.Combine(Root, "content"), layer], packed);
        return packed;
    })).Value;

    /// <summary>Copies the shipped content, packed, into a folder, and answers the folder.</summary>
    public static string CopyContentTo(string folder) => CopyFolder(Content, folder);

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

    /// <summary>Starts a built program of the repository with all three of its streams redirected.</summary>
    public static Process Launch(string project, string assembly, IEnumerable<string> args)
    {
        var utf8 = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false);
        var host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        return Process.Start(new ProcessStartInfo(host, [Path.Combine(OutputOf(project), assembly + ".dll"), .. args])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            StandardInputEncoding = utf8,
            StandardOutputEncoding = utf8,
        })!;
    }

    private static string OutputOf(string project) => Path.Combine(Root, project, Metadata("OutputPath"));

    private static string Metadata(string key) =>
        typeof(Repository).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>().Single(entry => entry.Key == key).Value!;
}
