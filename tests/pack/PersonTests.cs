/*
 * Packs a person's drawings in a temporary workbench and checks the pictures that come out or the
 * problem that is reported. Each test writes a source file under content/art, packs, and then
 * reads a PNG back through Picture or the problem through Refusal. xUnit builds a new instance for
 * each case, so cases share no workbench, and Dispose deletes the folder.
 */
using System.Globalization;
using SkiaSharp;

namespace Vorlane.Pack.Tests;

public sealed class PersonTests : IDisposable
{
    private const string Ann = "stories/tale/persons/ann/";

    private readonly Workbench bench = new();

    public void Dispose() => bench.Dispose();

    [Theory]
    [InlineData("left", 346, 210)]
    [InlineData("right", 254, 390)]
    public void A_few_numbers_give_eight_faces_where_the_head_is(string looks, int nearEye, int farEye)
    {
        // French writes decimals with a comma, so handling 300.5 by the current culture would
        // break the file or move the head.
        CultureInfo.CurrentCulture = new CultureInfo("fr-FR");
        bench.Write($"content/art/{Ann}face.yaml", $"head: {{ x: 300.5, y: 400, scale: 2, looks: {looks} }}");
        bench.Pack();

        var faces = Directory.GetFiles(bench.PathOf($"out/pictures/{Ann}"), "face_*.png");
        Assert.Equal(8, faces.Select(face => Convert.ToBase64String(File.ReadAllBytes(face))).Distinct().Count());
        using var neutral = Picture("face_neutral");
        Assert.All([nearEye, farEye], x => Assert.Equal(255, neutral.GetPixel(x, 400).Alpha));
        // On a picture 600 wide, 600 - x mirrors a point: looking left, the far eye is at 210, so
        // 390 must not be opaque. This tells a turned face from a symmetrical one.
        Assert.True(neutral.GetPixel(600 - farEye, 400).Alpha < 255);
    }

    [Fact]
    public void An_outfit_is_enlarged_for_the_wardrobe()
    {
        bench.Write($"content/art/{Ann}outfit_coat.svg",
            "<svg xmlns='http://www.w3.org/2000/svg' width='600' height='800'><rect x='300' y='400' width='300' height='400'/></svg>");
        bench.Pack();

        using var coat = Picture("outfit_coat_wardrobe");
        Assert.Equal((900, 1200), (coat.Width, coat.Height));
        // The scale is 900 / 600 = 1.5, so the drawing's corner (300, 400) lands on (450, 600):
        // the first point lies just outside it, the second just inside.
        Assert.Equal([0, 255, 255], new[] { coat.GetPixel(445, 595), coat.GetPixel(455, 605), coat.GetPixel(899, 1199) }.Select(p => (int)p.Alpha));
    }

    /// <summary>
    /// Without quotes, # starts a YAML comment, so the skin entry has no value at all.
    /// </summary>
    [Theory]
    [InlineData("eyes: { color: \"#335577\" }", "color")]
    [InlineData("skin: #EDBE9C", "a colour in quotes")]
    [InlineData("nose: { width: wide }", "a number")]
    [InlineData("head: { looks: up }", "left or right")]
    [InlineData("lips:", "drawing-persons.md")]
    public void A_mistake_in_a_face_names_its_line(string entry, string advice)
    {
        bench.Write($"content/art/{Ann}face.yaml", $"age: 0.5\n{entry}\n");

        var problem = Assert.Single(bench.Refusal());
        Assert.Equal(new Place(bench.PathOf($"content/art/{Ann}face.yaml"), 2), problem.Place);
        Assert.Contains(advice, problem.Message);
    }

    private SKBitmap Picture(string layer) => SKBitmap.Decode(bench.PathOf($"out/pictures/{Ann}{layer}.png"));
}
