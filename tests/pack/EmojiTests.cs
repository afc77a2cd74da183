/*
 * Checks how emoji are named, drawn and listed for the chat. The constructor copies the emoji font
 * into a new Workbench before each case, since the bench starts without the repository's fonts. A
 * test then writes a small emoji.yaml and either packs it and reads the output or expects a
 * refusal.
 */
using System.Text.Json.Nodes;
using SkiaSharp;

namespace Vorlane.Pack.Tests;

public sealed class EmojiTests : IDisposable
{
    private readonly Workbench bench = new();

    public EmojiTests()
    {
        Directory.CreateDirectory(bench.PathOf("content/fonts"));
        File.Copy(Repository.PathOf("content/fonts/NotoColorEmoji.ttf"), bench.PathOf("content/fonts/NotoColorEmoji.ttf"));
    }

    public void Dispose() => bench.Dispose();

    /// <summary>
    /// Most names are the code points in lower-case hex, at least four digits long and joined by
    /// hyphens: # with U+FE0F gives 0023-fe0f. The candle row expects another form, and a sequence
    /// with a plain letter has no name.
    /// </summary>
    [Theory]
    [InlineData("\U0001F600", "1f600")]
    [InlineData("\u2764", "2764")]
    [InlineData("\u2764\uFE0F", "2764-fe0f")]
    [InlineData("#\uFE0F", "0023-fe0f")]
    [InlineData("\U0001F44D\U0001F3FD", "1f44d-1f3fd")]
    [InlineData("\U0001F469\u200D\U0001F4BB", "1f469-200d-1f4bb")]
    [InlineData("\u2764\uFE0F\u200D\U0001F525", "2764-fe0f-200d-1f525")]
    [InlineData("\U0001F56F\uFE0F", "fe0f0001f56f")]
    [InlineData("\U0001F1EB\U0001F1F7", "1f1eb-1f1f7")]
    [InlineData("a\U0001F600", null)]
    public void Pictures_are_named_as_the_chat_looks_them_up(string sequence, string? name) => Assert.Equal(name, EmojiName.Of(sequence));

    [Fact]
    public void The_listed_emoji_are_drawn_with_their_tones_and_other_spellings_and_listed_for_the_chat()
    {
        bench.Write("content/art/clans/emoji.yaml", "faces: 😀 ❤️\ntoned: 👍");
        bench.Pack();

        var atlas = JsonNode.Parse(File.ReadAllText(bench.PathOf("out/clans/emoji.json")))!;
        Assert.Equal(("clans/emoji", "clans/emoji/{0}"), ((string)atlas["atlas"]!, (string)atlas["template"]!));
        // Nine names from three emoji: the face alone, the heart with and without U+FE0F, and the
        // thumb plain and in five tones.
        string[] names = ["1f600", "2764-fe0f", "2764", "1f44d", "1f44d-1f3fb", "1f44d-1f3fc", "1f44d-1f3fd", "1f44d-1f3fe", "1f44d-1f3ff"];
        Assert.Equal(names.Select(name => $"clans/emoji/{name}"), atlas["paths"]!.AsArray().Select(path => (string)path!));

        using var grin = SKBitmap.Decode(bench.PathOf("out/pictures/clans/emoji/1f600.png"));
        Assert.Equal((72, 72), (grin.Width, grin.Height));
        // An empty picture would have the right size too, so the centre must not be transparent.
        Assert.NotEqual(0, grin.GetPixel(36, 36).Alpha);
    }

    [Theory]
    [InlineData("faces: 😀 a", "plain letter")]
    [InlineData("faces: 😀\nhearts: ❤️ 😀", "listed twice")]
    [InlineData("faces: 😀a", "take '😀a' apart")]
    public void Emoji_the_chat_could_not_use_are_refused(string list, string advice)
    {
        // The lists have one mistake each, and Single demands that it raises no second problem.
        bench.Write("content/art/clans/emoji.yaml", list);

        Assert.Contains(advice, Assert.Single(bench.Refusal()).Message);
    }
}
