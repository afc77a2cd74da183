/*
 * Packs small source trees in a Workbench and checks the pictures, texts and refusals that result.
 * Write places a source, Pack runs the packer and returns how many pictures it rendered, and
 * Refusal returns the problems of a run that must fail. Several tests pack the same bench
 * repeatedly, so their later counts depend on what earlier runs left behind.
 */
using System.Text.Json.Nodes;
using SkiaSharp;

namespace Vorlane.Pack.Tests;

public sealed class PackerTests : IDisposable
{
    private const string Svg = "<svg xmlns='http://www.w3.org/2000/svg' width='30' height='10'>";
    private const string Term = "{ en: a, ru: b, fr: c }";

    private readonly Workbench bench = new();

    public void Dispose() => bench.Dispose();

    [Fact]
    public void Drawings_include_shared_parts_and_follow_their_changes()
    {
        bench.Write("content/art/_parts/tile.svg", Tile("red"));
        bench.Write("content/art/plain.svg", Tile("red"));
        // Three squares of ten show the part by three routes: use, image and a paint. The drawing
        // has a black paint of its own under the same id, so mixing up the two ids would turn a
        // square black.
        bench.Write("content/art/covers/row.svg", $"""
            {Svg}<linearGradient id='paint'><stop stop-color='black'/></linearGradient>
              <use href='../_parts/tile.svg#tile'/>
              <image href='../_parts/tile.svg' x='10' width='30' height='10'/>
              <rect x='20' width='10' height='10' fill='url(../_parts/tile.svg#paint)'/>
            </svg>
            """);
        // plain and row are counted; the tile in _parts gets no picture of its own.
        Assert.Equal(2, bench.Pack());
        AssertRowIs(SKColors.Red);

        // A file in layer/ takes the place of the one at the same path in content/. Only row draws
        // on the tile, so one picture is rendered again, while plain holds its own copy of the
        // drawing.
        bench.Write("layer/art/_parts/tile.svg", Tile("blue"));
        Assert.Equal(1, bench.Pack());
        AssertRowIs(SKColors.Blue);

        void AssertRowIs(SKColor colour)
        {
            using var row = SKBitmap.Decode(bench.PathOf("out/pictures/covers/row.png"));
            Assert.Equal((30, 10), (row.Width, row.Height));
            // The centres of the three squares.
            Assert.All([5, 15, 25], x => Assert.Equal(colour, row.GetPixel(x, 5)));
        }
    }

    [Fact]
    public void Output_follows_the_sources_and_keeps_other_peoples_files()
    {
        // At height 600 the rectangle covers the picture, which becomes a JPEG; at 599 one row
        // stays transparent and it has to be a PNG.
        const string Wall = "<svg xmlns='http://www.w3.org/2000/svg' width='600' height='600'><rect width='600' height='{0}'/></svg>";
        bench.Write("out/mine.txt", "");
        bench.Write("content/art/wall.svg", Wall.Replace("{0}", "600"));
        bench.Pack();
        Assert.Equal(["wall.jpg"], Pictures());

        // The listing must hold the PNG alone, so the JPEG of the earlier run has to be removed.
        bench.Write("content/art/wall.svg", Wall.Replace("{0}", "599"));
        bench.Pack();
        Assert.Equal(["wall.png"], Pictures());

        // A refused run leaves the last good picture where it was, and the file the packer did not
        // make survives throughout.
        bench.Write("content/art/wall.svg", "<svg");
        bench.Refusal();
        Assert.Equal(["wall.png"], Pictures());
        Assert.True(File.Exists(bench.PathOf("out/mine.txt")));

        IEnumerable<string?> Pictures() => Directory.GetFiles(bench.PathOf("out/pictures")).Select(Path.GetFileName);
    }

    [Fact]
    public async Task Packers_running_together_render_each_picture_once()
    {
        // The colours differ so that no two drawings are alike and twelve renderings are really
        // needed.
        for (var i = 0; i < 12; i++)
            bench.Write($"content/art/{i}.svg", Tile($"rgb({i},0,0)"));

        // Three packers share the sources but write to separate folders. The counts must add up to
        // 12, not 36, and yet each folder must end up with all twelve pictures.
        var rendered = await Task.WhenAll(Enumerable.Range(0, 3).Select(i => Task.Run(() => bench.Pack($"out{i}"))));

        Assert.Equal(12, rendered.Sum());
        Assert.All([0, 1, 2], i => Assert.Equal(12, Directory.GetFiles(bench.PathOf($"out{i}/pictures")).Length));
    }

    [Fact]
    public void Texts_are_merged_and_all_their_problems_reported_together()
    {
        bench.Write("content/text/a.yaml", $"OK: {Term}");
        // One language may use plural forms while another has a single text. The plain space
        // before the French question mark must come out as a no-break space.
        bench.Write("content/text/b.yaml", "DAYS: { en: { one: day, other: days }, ru: { one: день, few: дня, many: дней }, fr: 'j, {0} ?' }");
        bench.Pack();
        var text = JsonNode.Parse(File.ReadAllText(bench.PathOf("out/text.json")))!;
        Assert.Equal(["c", "дня", "j, {0}\u00A0?"], [$"{text["OK"]!["fr"]}", $"{text["DAYS"]!["ru"]!["few"]}", $"{text["DAYS"]!["fr"]}"]);

        // Two faults in one file: NEW lacks ru and fr, which is reported once, for ru, and OK is
        // already taken by a.yaml. Both must come from the same run.
        bench.Write("content/text/c.yaml", $"NEW: {{ en: a }}\nOK: {Term}");
        Assert.Collection(
            bench.Refusal(),
            problem => Assert.Equal($"{bench.PathOf("content/text/c.yaml")}(1): error: add 'ru' to NEW", problem.ToString()),
            problem => Assert.Contains("a.yaml(1)", problem.Message));
    }

    /// <summary>
    /// Lines count from 1 and point at the faulty entry, even inside a block of notes: the bar C4
    /// D4 E4 is the fifth line of its source. Each row holds a single mistake.
    /// </summary>
    [Theory]
    [InlineData("text/a.yaml", $"A: {Term}\nA: {Term}", 2, "Duplicate key A")]
    [InlineData("text/a.yaml", "\nA: { en: Yes, please, ru: b, fr: c }", 2, "in quotes")]
    [InlineData("text/a.yaml", "A:\n  en: a\n  ru: { one: b, other: b }\n  fr: c", 3, "add 'few'")]
    [InlineData("text/a.yaml", "A:\n  en: a\n  ru: b\n  fr:", 4, "a text for 'fr'")]
    [InlineData("text/a.yaml", "\nA: { en: a, ru: b: c }", 2, "mend the YAML")]
    [InlineData("text/a.yaml", "A: { en: a, ru: b, fr: c\nB: { en: a }", 2, "left open")]
    [InlineData("text/a.yaml", "A:\n  en: \"{0}: {1}\"\n  ru: \"{1} {0\"\n  fr: c", 3, "placeholders of A")]
    [InlineData("text/a.yaml", "A:\n  en: { one: \"{count} day\", other: \"{count days\" }\n  ru: { one: b, few: b, many: b }\n  fr: c", 2, "placeholders of A")]
    [InlineData("settings.json", "{\n\"a\": }", 2, "mend the JSON")]
    [InlineData("art/a.svg", $"{Svg}\n<g></svg>", 2, "mend the XML")]
    [InlineData("art/a.svg", $"{Svg}\n<image href='gone.svg'/></svg>", 2, "there is no gone.svg")]
    [InlineData("art/a.svg", $"{Svg}\n<image href='http://localhost/a.svg'/></svg>", 2, "of the content")]
    [InlineData("art/a.svg", $"{Svg}\n<image href='a.svg'/></svg>", 2, "break the circle")]
    [InlineData("art/a.svg", "<svg xmlns='http://www.w3.org/2000/svg' width='9000' height='9'/>", 1, "a width and a height")]
    [InlineData("art/clans/stickers/a/pack.yaml", "id: a\nbundle: 1\nstickers:\n- { id: x, picture: gone }", 4, "there is no gone.svg")]
    [InlineData("art/clans/stickers/a/pack.yaml", "id: a\nbundle: 1\nstickers:\n- { id: x, picture: p }\n- { id: x, picture: p }", 5, "already 'x'")]
    [InlineData("art/clans/stickers/a/pack.yaml", "id: a\nbundle: 0\nstickers:\n- { id: x, picture: p }", 2, "the bundle's id")]
    [InlineData("art/clans/stickers/a/lost.svg", $"{Svg}</svg>", 1, "name this sticker")]
    [InlineData("audio/a.yaml", "voices:\n- { instrument: kazoo, notes: C4 }", 2, "no instrument 'kazoo'")]
    [InlineData("audio/a.yaml", "voices:\n- instrument: harp\n  notes: |\n    C4\n    C4 D4 E4", 5, "4 beats")]
    [InlineData("audio/a.yaml", "voices:\n- { instrument: harp, notes: H4 }", 2, "replace 'H4'")]
    [InlineData("audio/a.yaml", "chords: Cwhat\nvoices:\n- { instrument: harp, notes: x }", 1, "replace 'Cwhat'")]
    [InlineData("audio/a.yaml", "chords: C\nvoices:\n- { instrument: harp, notes: x | x }", 3, "runs to bar 2")]
    [InlineData("audio/a.yaml", "peak: 3\nvoices:\n- { instrument: harp, notes: C4 }", 1, "from -60 to -1")]
    public void Bad_sources_are_refused_at_their_line(string path, string text, int line, string advice)
    {
        bench.Write($"content/{path}", text);

        // One mistake must give one problem, without others following from it.
        var problem = Assert.Single(bench.Refusal());

        Assert.Contains(advice, problem.Message);
        Assert.Equal(new Place(bench.PathOf($"content/{path}"), line), problem.Place);
    }

    /// <summary>
    /// Both stops have the same colour, so the gradient is flat and a pixel can be compared
    /// exactly. The ids tile and paint are what row.svg refers to.
    /// </summary>
    private static string Tile(string colour) => $"""
        {Svg}<linearGradient id='paint'><stop stop-color='{colour}'/><stop offset='1' stop-color='{colour}'/></linearGradient>
        <rect id='tile' width='10' height='10' fill='url(#paint)'/></svg>
        """;
}
