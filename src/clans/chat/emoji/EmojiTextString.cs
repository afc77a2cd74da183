using Vorlane.UI;

namespace Vorlane.Clans.Controller.Chat.Emoji;

/// <summary>
/// A text made ready for a label with markup. <paramref name="ResultString"/> is what the label shows: the player's words escaped, and a
/// transparent quad in each emoji's place. <paramref name="CheckString"/> is the same text with a single "0" for each quad, so that
/// counting its units that are not blank finds each emoji's glyph. Each emoji is keyed by the position just after its "0".
/// </summary>
public readonly record struct EmojiTextString(string ResultString, string CheckString, OrderedDictionary<int, AddressableSprite> EmojisByIndex)
{
    /// <summary>The emoji's place among the label's glyphs.</summary>
    public int GlyphIndexOf(int key)
    {
        var shown = 0;
        for (var i = 0; i < key && i < CheckString.Length; i++)
            shown += char.IsWhiteSpace(CheckString[i]) ? 0 : 1;
        return shown - 1;
    }
}
