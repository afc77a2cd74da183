namespace Vorlane.Pack.Tests;

/// <summary>A temporary content folder with a layer over it, a cache and an output folder.</summary>
internal sealed class Workbench : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("vorlane-pack-").FullName;

    public Workbench()
    {
        Directory.CreateDirectory(PathOf("content"));
        Directory.CreateDirectory(PathOf("layer"));
    }

    public string PathOf(string path) => Path.GetFullPath(Path.Combine(root, path));

    public void Write(string path, string text)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(PathOf(path))!);
        File.WriteAllText(PathOf(path), text);
    }

    /// <returns>How many files had to be rendered.</returns>
    public int Pack(string output = "out") => Run(output).Cache.Made;

    /// <summary>Packs, and gives what the author was warned of.</summary>
    public IReadOnlyList<Problem> Warnings() => Run("out").Problems.Warnings;

    public IReadOnlyList<Problem> Refusal() => Assert.Throws<ContentException>(() => Pack()).Problems;

    private PackContext Run(string output)
    {
        var pack = new PackContext([PathOf("content"), PathOf("layer")], PathOf("cache"));
        Packer.Pack(pack, PathOf(output));
        return pack;
    }

    public void Dispose() => Directory.Delete(root, recursive: true);
}
