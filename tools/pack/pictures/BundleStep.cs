using System.IO.Compression;

namespace Vorlane.Pack;

/// <summary>Renders art/_game, whose drawings are sized in units, into one bundle for each graphics scale.</summary>
internal static class BundleStep
{
    // A fixed date, so that unchanged pictures give an unchanged file.
    private static readonly DateTimeOffset Stamp = new(2000, 1, 1, 0, 0, 0, TimeSpan.Zero);

    public static void Run(PackContext pack)
    {
        for (var scale = 2; scale <= 5; scale++)
        {
            using var bytes = new MemoryStream();
            using (var zip = new ZipArchive(bytes, ZipArchiveMode.Create))
            {
                foreach (var file in pack.Sources.Under("art/_game", ".svg"))
                {
                    var entry = zip.CreateEntry($"Assets/Atlases/x{scale}/{Path.GetFileName(file.Address)}.png", CompressionLevel.NoCompression);
                    entry.LastWriteTime = Stamp;
                    using var stream = entry.Open();
                    stream.Write(PictureStep.Render(pack, file, scale));
                }
            }

            pack.Output.Add($"bundles/game_x{scale}.zip", bytes.ToArray());
        }
    }
}
