/*
 * Generates SVG sources from other sources: a face for each expression of a face.yaml, and a 900
 * by 1200 wrapper around each outfit drawing. Each result is named after the file it comes from,
 * which is passed along with it.
 */
namespace Vorlane.Pack;

/// <summary>Derives the pictures of a person that nobody draws: eight faces from face.yaml, and each outfit at wardrobe size.</summary>
internal static class PersonStep
{
    private const string WardrobeEnding = "_wardrobe.svg";

    public static void Generate(PackContext pack)
    {
        pack.ForEach(pack.Sources.Under("art", "/face.yaml"), file =>
        {
            var rig = new FaceRig(FaceFile.Read(file));
            foreach (var expression in Expression.All)
                pack.Sources.Generate($"{Path.ChangeExtension(file.Path, null)}_{expression.Name}.svg", rig.Draw(expression), file);
        });

        foreach (var outfit in PictureStep.Drawings(pack).Where(IsOutfit))
            pack.Sources.Generate(Path.ChangeExtension(outfit.Path, null) + WardrobeEnding, Enlarged(Path.GetFileName(outfit.Path)), outfit);
    }

    /// <summary>
    /// Matches persons/x/outfit_red.svg but nothing in a deeper folder. Wardrobe pictures begin
    /// with outfit_ as well, so without the last test they could be enlarged again.
    /// </summary>
    private static bool IsOutfit(SourceFile file) =>
        file.Path.Split('/') is [.., "persons", _, var name]
        && name.StartsWith("outfit_", StringComparison.Ordinal) && !name.EndsWith(WardrobeEnding, StringComparison.Ordinal);

    /// <summary>
    /// The bare file name is enough as a reference because the result lies in the same folder.
    /// Escaping keeps a space or # in it from changing the link, and SvgLinker undoes it.
    /// </summary>
    private static string Enlarged(string drawing) =>
        $"""
        <svg xmlns="http://www.w3.org/2000/svg" width="900" height="1200">
          <image href="{Uri.EscapeDataString(drawing)}" width="900" height="1200"/>
        </svg>
        """;
}
