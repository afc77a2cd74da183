namespace Vorlane.App;

/// <summary>
/// The bundles that the game downloads from its own server rather than reading from its content, such as the sticker packs. The server
/// serves what lies in its folder "files", so a server inside the game gets a copy of them there.
/// </summary>
public static class OfferedBundles
{
    private static readonly string[] Folders = ["stickers"];

    /// <summary>Copies what is missing or has changed.</summary>
    public static void CopyInto(string serverDataFolder)
    {
        foreach (var folder in Folders)
        {
            var source = Path.Combine(Engine.Folders.Content, "bundles", folder);
            if (!Directory.Exists(source))
                continue;

            var target = Directory.CreateDirectory(Path.Combine(serverDataFolder, "files", folder)).FullName;
            foreach (var bundle in Directory.EnumerateFiles(source, "*.zip"))
            {
                var (copy, bytes) = (Path.Combine(target, Path.GetFileName(bundle)), File.ReadAllBytes(bundle));
                if (!File.Exists(copy) || !File.ReadAllBytes(copy).AsSpan().SequenceEqual(bytes))
                    AtomicFile.Write(copy, bytes);
            }
        }
    }
}
