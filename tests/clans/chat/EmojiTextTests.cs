/*
 * Checks how chat text is turned into a string with room for emoji pictures, and which atlas
 * sprite each emoji gets. The first tests call the processor and the naming helper directly, with
 * no screen; the last one puts an emoji text on a label, lets frames run and compares the
 * picture's place with the label's glyphs. Both sides meet in the position of the placeholder: the
 * processor records it, and the drawn picture has to land on it.
 */
using Vorlane.Clans.Controller.Chat.Emoji;
using Vorlane.Look;
using Vorlane.UI;

namespace Vorlane.Clans.Tests;

/// <summary>How a chat text makes room for its emoji, and where their pictures land.</summary>
public sealed class EmojiTextTests : Stage
{
    /// <summary>
    /// The heart is listed only with its fe0f suffix and the thumb only without a skin tone, so the
    /// cases below also cover an emoji whose written form differs from its sprite's name.
    /// </summary>
    private static readonly EmojiSpritesConfig Atlas = new("emoji", "emoji/{0}",
        new[] { "1f600", "1f603", "2764-fe0f", "1f44d", "1f1eb-1f1f7", "2764-fe0f-200d-1f525" }.Select(name => "emoji/" + name));

    /// <summary>
    /// The key is the placeholder's index plus one, counted in UTF-16 units of the check string: in
    /// "ab 😀!" the zero is at 3 and the key is 4. An emoji without a sprite keeps its two units, so
    /// "🧿 then 😀" gives 9.
    /// </summary>
    [Theory]
    [InlineData("no emoji here", "no emoji here", "")]
    [InlineData("ab 😀!", "ab 0!", "4:1f600")]
    [InlineData("a😀", "a0", "2:1f600")]
    [InlineData("❤", "0", "1:2764-fe0f")]
    [InlineData("❤️ x", "0 x", "1:2764-fe0f")]
    [InlineData("👍🏽", "0", "1:1f44d")]
    [InlineData("😀😃", "00", "1:1f600 2:1f603")]
    [InlineData("🇫🇷", "0", "1:1f1eb-1f1f7")]
    [InlineData("❤️‍🔥!", "0!", "1:2764-fe0f-200d-1f525")]
    [InlineData("🧿 then 😀", "🧿 then 0", "9:1f600")]
    [InlineData("★★ ok", "★★ ok", "")]
    [InlineData("°😀", "°0", "2:1f600")]
    [InlineData("😀★", "0★", "1:1f600")]
    public void Each_emoji_with_a_picture_becomes_one_zero_and_the_rest_stays_as_written(string text, string check, string emoji)
    {
        var processed = new EmojiTextStringProcessor(Atlas).Process(text);

        Assert.Equal(check, processed.CheckString);
        Assert.Equal(emoji, string.Join(' ', processed.EmojisByIndex.Select(pair => $"{pair.Key}:{Name(pair.Value)}")));
        // The result string differs from the check string only in that the transparent quad stands
        // for each zero; this works because no case has a zero of its own.
        Assert.Equal(check.Replace("0", EmojiTextStringProcessor.TransparentQuadString, StringComparison.Ordinal), processed.ResultString);
    }

    [Fact]
    public void A_skin_tone_has_its_own_picture_when_the_atlas_has_one_names_follow_the_old_element_rule_and_lone_surrogates_stay()
    {
        // With only the toned sprite in the atlas the full sequence matches; the shared atlas
        // above lacks it, and there the same text falls back to plain 1f44d.
        var toned = new EmojiSpritesConfig("emoji", "emoji/{0}", ["emoji/1f44d-1f3fd"]);
        Assert.Equal("0", new EmojiTextStringProcessor(toned).Process("👍🏽").CheckString);
        Assert.Equal(["a\u0301", "\u200d", "\u0301", "#\ufe0f\u20e3"], EmojiNaming.Elements("a\u0301\u200d\u0301#\ufe0f\u20e3"));
        Assert.Equal(("1f600", "2764-fe0f", "0023-fe0f", "30100000061"),
            (EmojiNaming.NameOf("😀"), EmojiNaming.NameOf("❤\ufe0f"), EmojiNaming.NameOf("#\ufe0f"),
             EmojiNaming.NameOf("a\u0301")));

        // Two high surrogates before the emoji and a low one after it belong to no pair and pass
        // through, so the zero is at index 2 and its key is 3.
        var lone = new EmojiTextStringProcessor(Atlas).Process("\ud83d\ud83d😀 \ude00");
        Assert.Equal(("\ud83d\ud83d0 \ude00", 3), (lone.CheckString, lone.EmojisByIndex.Single().Key));
    }

    [Fact]
    public void A_player_s_tags_show_as_written_and_the_picture_sits_on_its_emoji()
    {
        var label = Root.Attach(Kit.Text(Theme.Body).Sized(300, 40).At(Anchor.Center));
        var emoji = label.Add(new EmojiText { EmojiSpritesConfig = new EmojiSpritesConfig("clans/emoji", "clans/emoji/{0}", ["clans/emoji/1f600"]) });

        emoji.SetText("hi 😀 <color=red>x</color>");
        Run(0.2);

        Assert.Contains("<lt>color=red>x<lt>/color>", label.Text, StringComparison.Ordinal);
        // Spaces get no glyph, so the expected length leaves them out, while the characters of the
        // tag count because they are shown. That puts the quad third, after "h" and "i", at glyph
        // index 2.
        Assert.Equal("hi0<color=red>x</color>".Length, label.Glyphs.Count);
        var picture = Assert.Single(emoji.Emojis);
        Assert.Equal(label.Glyphs[2].Center, picture.Object.LocalPosition);
        Assert.NotNull(picture.Image!.Picture);

        // Setting a text without emoji has to take away the picture left from the one before.
        emoji.SetText("plain");
        Run(0.1);
        Assert.Empty(emoji.Emojis);
    }

    private static string Name(AddressableSprite sprite) => ((AddressableSpriteFromNamedAtlas)sprite).SpriteName!;
}
