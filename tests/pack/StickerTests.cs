/*
 * Follows one sticker pack from its YAML and drawings to the zip bundle and the index entry that
 * points to it. The test packs, inspects the bundle, then changes one drawing and packs again to
 * see the version in the index change. The workbench holds the sources and the output, and is
 * deleted in Dispose.
 */
using System.IO.Compression;
using System.Text.Json.Nodes;
using SkiaSharp;

namespace Vorlane.Pack.Tests;

public sealed class StickerTests : IDisposable
{
    private const string Pack = "content/art/clans/stickers/cats";

    private readonly Workbench bench = new();

    public void Dispose() => bench.Dispose();

    [Fact]
    public void A_sticker_pack_becomes_a_bundle_of_its_pictures_and_its_config()
    {
        bench.Write($"{Pack}/pack.yaml", "id: cats\nbundle: 7\nstickers:\n- { id: cat_purr, picture: purr, price: 3 }\n- { id: cat_gold, picture: gold, hidden: true }");
        bench.Write($"{Pack}/purr.svg", Drawing("red"));
        bench.Write($"{Pack}/gold.svg", Drawing("gold"));
        // The leading underscore keeps this drawing out: it is absent from the entries expected
        // below.
        bench.Write($"{Pack}/_paw.svg", Drawing("blue"));
        bench.Pack();

        // The block closes the archive before the second pack writes it again, since an open file
        // can block that on Windows.
        using (var zip = ZipFile.OpenRead(bench.PathOf("out/bundles/stickers/cats.zip")))
        {
            // The config comes first, then the pictures in the order of pack.yaml, not of the
            // alphabet.
            Assert.Equal(["config.json", "purr.png", "gold.png"], zip.Entries.Select(entry => entry.FullName));
            var config = JsonNode.Parse(zip.GetEntry("config.json")!.Open())!;
            // A sticker with no price costs 0, and hidden: true becomes sticker_type 1. The text
            // is compared whole, so the order of the fields counts too.
            Assert.Equal(
                """{"id":"cats","stickers":[{"id":"cat_purr","price":3,"picture_path_key":"purr","sticker_type":0},{"id":"cat_gold","price":0,"picture_path_key":"gold","sticker_type":1}]}""",
                config.ToJsonString());
            using var purr = SKBitmap.Decode(zip.GetEntry("purr.png")!.Open());
            Assert.Equal(SKColors.Red, purr.GetPixel(5, 5));
        }

        Assert.False(Directory.Exists(bench.PathOf("out/pictures/clans")), "stickers travel only in their bundle");
        var first = Index();
        Assert.Equal((7, "/files/stickers/cats.zip"), ((int)first["id"]!, (string)first["remote_path_android"]!));

        bench.Write($"{Pack}/purr.svg", Drawing("green"));
        bench.Pack();
        // Only a picture changed, so the version has to depend on the drawings and not just on
        // pack.yaml. The first node was parsed earlier and keeps the old value.
        Assert.NotEqual((string)first["version"]!, (string)Index()["version"]!);

        // Reads the file afresh on each call, and Single also demands exactly one entry.
        JsonNode Index() => JsonNode.Parse(File.ReadAllText(bench.PathOf("out/bundles/stickers/index.json")))!.AsArray().Single()!;
    }

    private static string Drawing(string colour) =>
        $"<svg xmlns='http://www.w3.org/2000/svg' width='30' height='10'><rect width='30' height='10' fill='{colour}'/></svg>";
}
