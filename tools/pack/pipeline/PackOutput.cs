using System.Collections.Concurrent;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Vorlane.Pack;

/// <summary>The files that the steps have made, held back until all of them have succeeded.</summary>
public sealed class PackOutput
{
    /// <summary>Lists what the last run wrote, so that only our own files are ever removed. The build uses its time as a stamp.</summary>
    private const string ListName = ".packed";

    private static readonly JsonSerializerOptions Readable = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    private readonly ConcurrentDictionary<string, byte[]> files = new();

    public int Count => files.Count;

    public void Add(string path, byte[] bytes)
    {
        if (!files.TryAdd(path, bytes))
            throw new InvalidOperationException($"Two steps write {path}.");
    }

    /// <returns>The file's length.</returns>
    public int AddJson(string path, object value)
    {
        var json = JsonSerializer.SerializeToUtf8Bytes(value, Readable);
        Add(path, json);
        return json.Length;
    }

    /// <summary>Brings the folder up to date, touching only the files that differ.</summary>
    public (int Written, int Removed) WriteTo(string folder)
    {
        var list = Path.Combine(folder, ListName);
        var earlier = File.Exists(list) ? File.ReadAllLines(list).ToHashSet() : [];
        var stale = Directory.CreateDirectory(folder).GetFiles("*", SearchOption.AllDirectories)
            .Where(file => Path.GetRelativePath(folder, file.FullName).Replace('\\', '/') is var path
                && earlier.Contains(path) && !files.ContainsKey(path))
            .ToList();
        stale.ForEach(file => file.Delete());

        var written = 0;
        foreach (var (path, bytes) in files)
        {
            var target = Path.Combine(folder, path);
            if (File.Exists(target) && File.ReadAllBytes(target).AsSpan().SequenceEqual(bytes))
                continue;
            AtomicFile.Write(target, bytes);
            written++;
        }

        File.WriteAllLines(list, files.Keys.Order(StringComparer.Ordinal));
        return (written, stale.Count);
    }
}
