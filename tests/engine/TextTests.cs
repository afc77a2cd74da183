/*
 * Lays short lines of text in a label and checks where the glyphs land and whether a letter was
 * left without one. Put hangs the label under the stage's root, and Falls and Rises compare the
 * rectangles of neighbouring glyphs, which come in the order of the text and not of the screen.
 * The last test needs no label: it fills a temporary folder with fonts and asks which family
 * serves a letter.
 */
namespace Vorlane.Engine.Tests;

/// <summary>Letters of every script a player may type, and the way a line that reads from the right is laid.</summary>
public sealed class TextTests : Stage
{
    private static readonly TextStyle Style = new("Nunito_600SemiBold", 16, Color.White);

    [Theory]
    [InlineData("Anna, Анна", false)]
    [InlineData("שלום, דנה", false)]
    [InlineData("مرحبا يا ليلى", false)]
    [InlineData("Γειά σου", false)]
    [InlineData("नमस्ते", false)]
    [InlineData("สวัสดี", false)]
    [InlineData("Բարեւ", false)]
    [InlineData("გამარჯობა", false)]
    [InlineData("a \u0378 b", true)]
    public void Every_letter_is_drawn_from_some_font_and_one_no_font_has_is_told(string text, bool lacking)
    {
        // U+0378 is an unassigned code point, so it stands for a letter that no font has,
        // whichever face is asked for first.
        foreach (var font in (string[])["Nunito_600SemiBold", "Nunito_800ExtraBold", "Lora_500Medium_Italic"])
            Assert.Equal(lacking, Put(text, Style with { Font = font }).LacksGlyphs);
    }

    [Fact]
    public void A_run_of_hebrew_or_arabic_reads_from_the_right_and_latin_before_after_or_inside_it_from_the_left()
    {
        Falls([.. Put("שלום", Style).Glyphs]);

        List<Rect> inLatin = [.. Put("ab שלום cd", Style).Glyphs];
        // Spaces give no rectangle: the ten characters make eight glyphs, two Latin, four Hebrew
        // at 2 to 5, and two Latin.
        var hebrew = inLatin[2..6];
        Falls(hebrew);
        // Hebrew's last letter stands leftmost, so it follows "b" on the screen, and its first
        // letter comes just before "c".
        Rises([inLatin[0], inLatin[1], hebrew[^1], hebrew[0], inLatin[6], inLatin[7]]);

        List<Rect> inArabic = [.. Put("مرحبا ab", Style).Glyphs];
        var arabic = inArabic[..5];
        Falls(arabic);
        // The line opens with Arabic, so it runs from the right as a whole: "ab" ends up to the
        // left of the Arabic yet keeps its own order.
        Rises([inArabic[5], inArabic[6], arabic[^1]]);
    }

    [Fact]
    public void The_systems_letters_come_from_an_upright_face_of_regular_weight_in_any_folder_and_other_files_are_passed_over()
    {
        var folder = Directory.CreateTempSubdirectory();
        try
        {
            Directory.CreateDirectory(Path.Join(folder.FullName, "deep", "er"));
            // The italic and the bold lie nearer the top than the face that should win, and the
            // upper-case extension must not hide any of them.
            foreach (var (font, to) in (ValueTuple<string, string>[])[("Lora_500Medium_Italic", ""), ("Lora_700Bold", "deep"), ("Nunito_600SemiBold", "deep/er")])
                File.Copy(Repository.PathOf($"content/fonts/{font}.ttf"), Path.Join(folder.FullName, to, font + ".TTF"));
            File.WriteAllText(Path.Join(folder.FullName, "broken.ttf"), "no font");

            // A folder that does not exist is listed first, so the search has to go on past it.
            var fonts = new SystemFonts([Path.Join(folder.FullName, "absent"), folder.FullName]);
            Assert.Equal(("Nunito", null), (fonts.FamilyFor('Ж'), fonts.FamilyFor('中')));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>
    /// Enumerable.Reverse is named outright because the list's own Reverse turns it in place and
    /// returns nothing.
    /// </summary>
    private static void Falls(List<Rect> areas) => Rises([.. Enumerable.Reverse(areas)]);

    /// <summary>
    /// Neighbours may overlap by half a unit. A list of fewer than two rectangles makes no pairs
    /// and passes.
    /// </summary>
    private static void Rises(List<Rect> areas) => Assert.All(areas.Zip(areas.Skip(1)), pair => Assert.True(pair.First.Max.X <= pair.Second.X + 0.5f, $"{pair.First} then {pair.Second}"));

    private Label Put(string text, TextStyle style) => Root.Attach(new SceneObject().Sized(360, 40).Add(new Label(text, style)));
}
