/*
 * Renders the drawings whose addresses match the prefixes, or all of them if none are given, and
 * writes them as PNG sheets. Write renders in parallel into a dictionary keyed by address, and
 * groups the addresses into sheets once all rendering is done. SheetName picks the sheet, Caption
 * labels a plain cell, and Portraits stacks a person's layers into cells. SheetPainter turns the
 * cells of each sheet into bytes.
 */
using System.Collections.Concurrent;

namespace Vorlane.Pack;

/// <summary>Sorts the art into contact sheets: covers, backgrounds, each story's persons put together, and every other folder.</summary>
internal static class ContactSheets
{
    /// <returns>The files written.</returns>
    public static List<string> Write(PackContext pack, string[] prefixes, int? cellWidth, string folder)
    {
        foreach (var generate in Packer.Generators)
            generate(pack);

        var pictures = new ConcurrentDictionary<string, byte[]>();
        var wanted = PictureStep.Drawings(pack).Where(file =>
            prefixes.Length == 0 || prefixes.Any(prefix => file.Address.StartsWith(prefix, StringComparison.Ordinal)));
        pack.ForEach(wanted, file => pictures[file.Address] = PictureStep.Render(pack, file));
        // ForEach collects each ContentException and goes on, so this throw is what stops a sheet
        // from being written with pictures missing.
        pack.Problems.ThrowIfAny();
        if (pictures.IsEmpty)
            throw new FileNotFoundException($"No picture's address starts with {string.Join(" or ", prefixes)}.");

        var written = new List<string>();
        // GroupBy keeps the order it meets, so sorting first settles the order of both sheets and
        // cells, which the dictionary does not.
        foreach (var sheet in pictures.Keys.Order(StringComparer.Ordinal).GroupBy(SheetName))
        {
            var cells = sheet.Key.StartsWith("persons_", StringComparison.Ordinal)
                ? sheet.GroupBy(address => address[..address.LastIndexOf('/')]).SelectMany(person => Portraits(person, pictures))
                : sheet.Select(address => new SheetCell(Caption(address), [pictures[address]]));
            written.Add(Path.Combine(folder, $"sheet_{sheet.Key}.png"));
            AtomicFile.Write(written[^1], SheetPainter.Paint([.. cells], cellWidth, pack.Sources.Find("fonts/Nunito_600SemiBold.ttf")));
        }

        return written;
    }

    /// <summary>
    /// The first match wins, so the listed clan kinds must stand before the general clans arm:
    /// "clans/crests/wolf" goes to "clans_crests". Write recognises layered sheets by the
    /// "persons_" prefix.
    /// </summary>
    private static string SheetName(string address) => address.Split('/') switch
    {
        ["stories", _, "cover"] => "covers",
        ["stories", _, "locations", ..] => "backgrounds",
        ["stories", var story, "persons", _, _] => $"persons_{story}",
        ["icons" or "emotions" or "avatars", ..] parts => parts[0],
        ["clans", var kind and ("crests" or "badges" or "stickers" or "perks"), ..] => $"clans_{kind}",
        ["clans", ..] => "clans",
        _ => "interface",
    };

    private static string Caption(string address) => address.Split('/') switch
    {
        ["stories", var story, .., var name] => $"{story} {name}",
        ["icons", var name] => name,
        ["clans", .. var rest] => string.Join('/', rest),
        _ => address,
    };

    /// <summary>A person with each face in each outfit, layered as the reader does it.</summary>
    private static IEnumerable<SheetCell> Portraits(IGrouping<string, string> person, ConcurrentDictionary<string, byte[]> pictures)
    {
        var layers = person.Select(address => address[(person.Key.Length + 1)..]).ToList();
        var faces = layers.FindAll(layer => layer.StartsWith("face_", StringComparison.Ordinal));
        var outfits = layers.FindAll(layer =>
            layer.StartsWith("outfit_", StringComparison.Ordinal) && !layer.EndsWith("_wardrobe", StringComparison.Ordinal));

        // The empty name stands in for a missing outfit or face, so the person still gets a cell:
        // two outfits and no face give two cells.
        return outfits.DefaultIfEmpty("").SelectMany(_ => faces.DefaultIfEmpty(""), Portrait);

        // The array runs from bottom to top, and names that are not among the layers drop out, the
        // empty one included.
        SheetCell Portrait(string outfit, string face) => new(
            $"{Path.GetFileName(person.Key)} {outfit.Replace("outfit_", "")} {face.Replace("face_", "")}",
            [.. new[] { "body", outfit, face, "hair" }.Where(layers.Contains).Select(layer => pictures[$"{person.Key}/{layer}"])]);
    }
}
