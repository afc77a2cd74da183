using SkiaSharp;
using SkiaSharp.HarfBuzz;
using Vorlane.Clans.Controller.Chat.Emoji;

namespace Vorlane.Pack;

/// <summary>
/// Draws the emoji that art/clans/emoji.yaml lists out of the emoji font, into pictures/clans/emoji/NAME.png under the names that
/// the chats look them up by, and writes clans/emoji.json: the atlas, the template that turns a name into a path, and every path.
/// </summary>
internal static class EmojiStep
{
    public const string Atlas = "clans/emoji";
    private const string Source = "art/clans/emoji.yaml";

    /// <summary>The items of this group come in the five skin tones as well.</summary>
    private const string TonedGroup = "toned";

    private const int Side = 72;
    private const char VariationSelector = '\uFE0F';

    private static readonly string Recipe = $"{PackCache.Recipe("emoji")} {typeof(SKBitmap).Assembly.FullName}";
    private static readonly string[] Tones = [.. Enumerable.Range(0x1F3FB, 5).Select(char.ConvertFromUtf32)];

    public static void Run(PackContext pack)
    {
        if (pack.Sources.Find(Source) is not { } list)
            return;

        var font = pack.Sources.Find("fonts/NotoColorEmoji.ttf") ?? throw list.At(1).Error("add fonts/NotoColorEmoji.ttf, which has the emoji");
        var recipe = $"{Recipe} {Side} {new FileInfo(font.FullPath).Length}";
        using var typeface = SKTypeface.FromFile(font.FullPath);
        using var shaper = new SKShaper(typeface);

        var paths = new List<string>();
        var known = new HashSet<string>(StringComparer.Ordinal);
        foreach (var (group, items) in Entry.Read(list).Fields)
        {
            foreach (var item in items.Text.Split(' ', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
            {
                pack.Problems.Collect(() =>
                {
                    var wanted = group.Text == TonedGroup ? Tones.Select(tone => item.Replace(VariationSelector.ToString(), "", StringComparison.Ordinal) + tone).Prepend(item) : [item];
                    foreach (var sequence in wanted)
                    {
                        var name = NameOf(sequence, items);
                        if (!known.Add(name))
                            throw items.Error($"'{item}' is listed twice; keep one");

                        Add(sequence, name);
                    }

                    // Keyboards differ on the variation selector, and the chat finds a picture only under the exact name.
                    foreach (var other in Spellings(item).Where(other => EmojiPainter.HasPicture(shaper, other)))
                    {
                        if (EmojiName.Of(other) is { } name && known.Add(name))
                            Add(other, name);
                    }
                });
            }
        }

        pack.Output.AddJson($"{Atlas.Split('/')[0]}/emoji.json", new { atlas = Atlas, template = Atlas + "/{0}", paths });

        void Add(string sequence, string name)
        {
            pack.Output.Add($"pictures/{Atlas}/{name}.png", pack.Cache.Get($"{recipe} {name}", () =>
                EmojiPainter.Draw(shaper, sequence, Side) ?? throw list.At(1).Error($"the emoji font has no single picture for '{sequence}'")));
            paths.Add($"{Atlas}/{name}");
        }
    }

    private static string NameOf(string sequence, Entry items)
    {
        var name = EmojiName.Of(sequence) ?? throw items.Error($"the chat would take '{sequence}' apart; list its parts one by one");

        // Every text element is looked up, so a picture named after a plain character would replace it wherever it is written.
        return EmojiNaming.Elements(sequence).Any(element => element[0] < 0x80 || char.IsLetterOrDigit(element, 0))
            ? throw items.Error($"remove '{sequence}': a picture for a plain letter, digit or sign would replace it in every text")
            : name;
    }

    /// <summary>The item without its variation selectors, and a lone basic-plane symbol with one.</summary>
    private static IEnumerable<string> Spellings(string item)
    {
        var bare = item.Replace(VariationSelector.ToString(), "", StringComparison.Ordinal);
        if (bare != item)
            yield return bare;
        else if (item.Length == 1)
            yield return item + VariationSelector;
    }
}
