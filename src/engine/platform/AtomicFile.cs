using System.Text;

namespace Vorlane.Engine;

/// <summary>Replaces a file so that, whenever the power fails, it holds either all of the old or all of the new, and once written the new.</summary>
public static class AtomicFile
{
    public static void WriteText(string path, string text) => Write(path, Encoding.UTF8.GetBytes(text));

    public static void Copy(string source, string destination) => Write(destination, File.ReadAllBytes(source));

    /// <summary>Creates the file's folder if need be. When it throws, the old file is untouched, unless only the folder's flush failed.</summary>
    /// <param name="draft">The file that is written first; by default the path with ".tmp" added.</param>
    public static void Write(string path, ReadOnlySpan<byte> bytes, string? draft = null)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(folder);
        draft ??= path + ".tmp";
        try
        {
            using (var stream = new FileStream(draft, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }

            File.Move(draft, path, overwrite: true);
        }
        catch (Exception exception) when (FileErrors.Is(exception) && File.Exists(draft))
        {
            File.Delete(draft);
            throw;
        }

        // Until the folder is on the disk too, a power cut may bring back the old file.
        FolderFlush.Flush(folder);
    }
}
