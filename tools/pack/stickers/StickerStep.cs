/*
 * Bundles sticker packs for download. Run first reads the pack.yaml files and checks them against
 * each other, then zips the packs one at a time and writes the index last. Read checks the names
 * that later become paths, so Zip and the index use their text directly. A bundle's version is a
 * hash of its finished bytes, so anything in the zip that varied between runs would give an
 * untouched pack a new version.
 */
using System.Globalization;
using System.IO.Compression;
using System.Security.Cryptography;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Vorlane.Pack;

/// <summary>
/// Packs each folder of art/clans/stickers that holds a pack.yaml into bundles/stickers/PACK.zip: the stickers' pictures and a
/// "config" that describes the pack. bundles/stickers/index.json lists the bundles as the clans' parameters name them.
/// </summary>
internal static class StickerStep
{
    public const string Folder = "art/clans/stickers";
    private const string Description = "pack.yaml";

    // A fixed date, so that an unchanged pack gives an unchanged file and keeps its version.
    private static readonly DateTimeOffset Stamp = new(2000, 1, 1, 0, 0, 0, TimeSpan.Zero);
    private static readonly JsonSerializerOptions Readable = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>
    /// The added slash keeps out sibling folders whose names only begin alike, such as
    /// stickers-old.
    /// </summary>
    public static bool Holds(SourceFile file) => file.Path.StartsWith(Folder + "/", StringComparison.Ordinal);

    public static void Run(PackContext pack)
    {
        var packs = pack.Sources.Under(Folder, "/" + Description).Select(Read).ToList();
        // Strays are collected as problems and let the checks go on, while a repeat throws at
        // once.
        RefuseStrays(pack, packs);
        RefuseRepeats(packs.Select(one => one.Id), "pack");
        RefuseRepeats(packs.Select(one => one.Bundle), "bundle");
        RefuseRepeats(packs.SelectMany(one => one.Stickers).Select(sticker => sticker.Id), "sticker id");

        var index = new List<object>();
        foreach (var one in packs)
        {
            var bytes = Zip(pack, one);
            var path = $"bundles/stickers/{one.Id.Text}.zip";
            pack.Output.Add(path, bytes);
            index.Add(new Dictionary<string, object>
            {
                ["id"] = int.Parse(one.Bundle.Text, CultureInfo.InvariantCulture),
                ["name"] = $"stickers_{one.Id.Text}",
                ["version"] = VersionOf(bytes).ToString(CultureInfo.InvariantCulture),
                ["remote_path_android"] = "/files/stickers/" + Path.GetFileName(path),
                ["remote_path_ios"] = "/files/stickers/" + Path.GetFileName(path),
            });
        }

        if (index.Count > 0)
            pack.Output.AddJson("bundles/stickers/index.json", index);
    }

    private static StickerPack Read(SourceFile file)
    {
        var root = Entry.Read(file).Only("id", "bundle", "stickers");
        var id = root["id"];
        // Read only for its check: Name throws unless the text is a plain lower-case name, and
        // this text goes into the bundle's path.
        _ = id.Name;
        var bundle = root["bundle"];
        if (root.Number("bundle") < 1)
            throw bundle.Error("make 'bundle' the bundle's id: a whole number from 1");

        // In art/clans/stickers/cats/pack.yaml, the picture 'wave' stands for
        // art/clans/stickers/cats/wave.svg.
        var folder = file.Path[..file.Path.LastIndexOf('/')];
        var stickers = root["stickers"].Items.Select(item =>
        {
            var fields = item.Only("id", "picture", "price", "hidden");
            _ = fields["id"].Name;
            _ = fields["picture"].Name;
            return new Sticker(fields["id"], fields["picture"], $"{folder}/{fields["picture"].Text}.svg", fields.Number("price"), fields.Flag("hidden"));
        }).ToList();
        return stickers.Count > 0 ? new StickerPack(id, bundle, stickers) : throw root["stickers"].Error("list the pack's stickers here");
    }

    private static byte[] Zip(PackContext pack, StickerPack one)
    {
        // The property names go into the JSON as they stand here, so renaming one changes the
        // file's format.
        var config = new
        {
            id = one.Id.Text,
            stickers = one.Stickers.Select(sticker => new Dictionary<string, object>
            {
                ["id"] = sticker.Id.Text,
                ["price"] = sticker.Price,
                ["picture_path_key"] = sticker.Picture.Text,
                ["sticker_type"] = sticker.Hidden ? 1 : 0,
            }),
        };

        using var bytes = new MemoryStream();
        // The archive writes its directory when it is disposed, so this block must end before the
        // bytes are taken. That closes the stream too, but ToArray still works on a closed
        // MemoryStream.
        using (var zip = new ZipArchive(bytes, ZipArchiveMode.Create))
        {
            Add(zip, "config.json", JsonSerializer.SerializeToUtf8Bytes(config, Readable), CompressionLevel.Optimal);
            // Stickers may share a picture; without this step the zip would hold two entries of
            // one name.
            foreach (var sticker in one.Stickers.DistinctBy(sticker => sticker.Picture.Text))
            {
                var drawing = pack.Sources.Find(sticker.Drawing)
                    ?? throw sticker.Picture.Error($"there is no {Path.GetFileName(sticker.Drawing)} beside this pack.yaml; draw it or name another");
                // A PNG is compressed already, so packing it again would gain next to nothing.
                Add(zip, $"{sticker.Picture.Text}.png", PictureStep.Render(pack, drawing), CompressionLevel.NoCompression);
            }
        }

        return bytes.ToArray();
    }

    private static void Add(ZipArchive zip, string name, byte[] content, CompressionLevel level)
    {
        var entry = zip.CreateEntry(name, level);
        // Set before the entry is opened, because an archive that is being created refuses the
        // change afterwards. Left alone, the time would be that of the run.
        entry.LastWriteTime = Stamp;
        using var stream = entry.Open();
        stream.Write(content);
    }

    /// <summary>The bundle cache keeps a download under its version, so a changed pack must come with another.</summary>
    private static uint VersionOf(byte[] bytes) => Math.Max(1, BitConverter.ToUInt32(SHA256.HashData(bytes)) & int.MaxValue);

    /// <summary>A drawing that no pack names would silently never reach a player.</summary>
    private static void RefuseStrays(PackContext pack, List<StickerPack> packs)
    {
        // Full paths are compared, so a picture of the same name in another pack does not make a
        // drawing count as named.
        var named = packs.SelectMany(one => one.Stickers).Select(sticker => sticker.Drawing).ToHashSet();
        foreach (var drawing in pack.Sources.Under(Folder, ".svg").Where(file => !file.IsSharedPart && !named.Contains(file.Path)))
            pack.Problems.Add(drawing.At(1), "name this sticker in the pack.yaml beside it, or start its name with '_' if it is a part");
    }

    private static void RefuseRepeats(IEnumerable<Entry> names, string kind)
    {
        // The error is placed at the last of the repeats, and only the first repeated name found
        // is reported.
        foreach (var repeat in names.GroupBy(name => name.Text).Where(group => group.Count() > 1))
            throw repeat.Last().Error($"another {kind} is already '{repeat.Key}'; each needs its own");
    }

    /// <summary>
    /// Id and Picture stay entries rather than strings, so that a late error can still point at
    /// their line.
    /// </summary>
    private sealed record Sticker(Entry Id, Entry Picture, string Drawing, int Price, bool Hidden);

    private sealed record StickerPack(Entry Id, Entry Bundle, IReadOnlyList<Sticker> Stickers);
}
