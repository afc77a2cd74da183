using System.IO.Compression;
using System.Text;

namespace Vorlane.Engine;

/// <summary>
/// A zip of pictures and texts: data only, and never unpacked onto the disk. An asset is found by its path in the zip
/// or by its bare name, with or without its extension, in any letter case.
/// </summary>
public sealed class Bundle : IDisposable
{
    private readonly ZipArchive archive;
    private readonly Dictionary<string, ZipArchiveEntry> entries = new(StringComparer.OrdinalIgnoreCase);

    private Bundle(ZipArchive archive)
    {
        this.archive = archive;
        var files = archive.Entries.Where(entry => entry.Name.Length > 0).ToList();
        AssetNames = [.. files.Select(entry => entry.FullName.ToLowerInvariant())];
        foreach (var entry in files)
            entries.TryAdd(entry.FullName, entry);
        foreach (var entry in files)
        {
            entries.TryAdd(Path.ChangeExtension(entry.FullName, null), entry);
            entries.TryAdd(entry.Name, entry);
            entries.TryAdd(Path.GetFileNameWithoutExtension(entry.Name), entry);
        }
    }

    /// <summary>The paths of all its assets, in lower case.</summary>
    public IReadOnlyList<string> AssetNames { get; }

    public bool IsClosed { get; private set; }

    /// <summary>Reads the whole file, so that it can be replaced or deleted while the bundle is open.</summary>
    /// <exception cref="InvalidDataException">The file is not a zip.</exception>
    public static Bundle Open(string path) => new(new ZipArchive(new MemoryStream(File.ReadAllBytes(path)), ZipArchiveMode.Read));

    /// <summary>The path of the asset that a name stands for, as <see cref="AssetNames"/> has it; null when there is none.</summary>
    public string? Find(string name) => entries.GetValueOrDefault(name)?.FullName.ToLowerInvariant();

    /// <summary>Null when there is no such asset, it is damaged, or the bundle is closed. Any thread may read.</summary>
    public byte[]? ReadBytes(string name)
    {
        lock (entries)
        {
            if (IsClosed || !entries.TryGetValue(name, out var entry))
                return null;

            try
            {
                using var source = entry.Open();
                using var bytes = new MemoryStream();
                source.CopyTo(bytes);
                return bytes.ToArray();
            }
            catch (InvalidDataException exception)
            {
                Log.Warning($"The bundle asset {entry.FullName} is damaged: {exception.Message}");
                return null;
            }
        }
    }

    public string? ReadText(string name) => ReadBytes(name) is { } bytes ? Encoding.UTF8.GetString(bytes).TrimStart('\uFEFF') : null;

    /// <summary>A new picture, the caller's to dispose of; null when there is no such asset or it is not a picture.</summary>
    public Picture? ReadPicture(string name)
    {
        try
        {
            return ReadBytes(name) is { } bytes ? Picture.Decode(bytes, Path.GetFileNameWithoutExtension(name)) : null;
        }
        catch (InvalidDataException exception)
        {
            Log.Warning(exception.Message);
            return null;
        }
    }

    public void Dispose()
    {
        lock (entries)
        {
            IsClosed = true;
            archive.Dispose();
        }
    }
}
