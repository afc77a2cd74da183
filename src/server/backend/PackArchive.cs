using System.IO.Compression;
using System.Text;

namespace Vorlane.Server.Backend;

/// <summary>The zip of a pack, and the form that its files take on a device.</summary>
internal static class PackArchive
{
    private const string Folder = "Resources/";

    public static byte[] Build(IReadOnlyDictionary<string, byte[]> files)
    {
        if (files.Count == 0)
            throw RefusedException.Malformed("A pack needs at least one file.");

        using var archive = new MemoryStream();
        using (var zip = new ZipArchive(archive, ZipArchiveMode.Create))
        {
            foreach (var (name, content) in files.OrderBy(file => file.Key, StringComparer.Ordinal))
            {
                if (name is "" or ['.', ..] || !name.All(letter => char.IsAsciiLetterOrDigit(letter) || letter is '.' or '_' or '-'))
                    throw RefusedException.Malformed($"\"{name}\" cannot be in a pack: use letters, digits, '_', '-' and '.'.");

                using var entry = zip.CreateEntry(Folder + name).Open();
                entry.Write(content);
            }
        }

        return archive.ToArray();
    }

    /// <summary>A device wraps the JSON files after unpacking them, and at later starts checks the wrapped files against these.</summary>
    public static List<FileDigest> FileDigests(byte[] archive, string? wrappingSalt)
    {
        using var zip = new ZipArchive(new MemoryStream(archive));
        return [.. zip.Entries.Select(entry => new FileDigest(entry.Name, Digest.Of(AsStored(entry, wrappingSalt))))];
    }

    private static byte[] AsStored(ZipArchiveEntry entry, string? wrappingSalt)
    {
        using var stream = entry.Open();
        if (wrappingSalt is null || !entry.Name.Contains(".json") || entry.Name.Contains(".meta"))
        {
            var content = new byte[entry.Length];
            stream.ReadExactly(content);
            return content;
        }

        // Read as text, as the device does, which drops a byte-order mark.
        using var reader = new StreamReader(stream);
        var body = Convert.ToBase64String(Encoding.UTF8.GetBytes(reader.ReadToEnd()));
        return Encoding.ASCII.GetBytes(Digest.Of(body + wrappingSalt).ToUpperInvariant() + body);
    }
}
