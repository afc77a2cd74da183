using Vorlane.Clans.Controller.Chat.Emoji;

namespace Vorlane.Pack;

/// <summary>The name under which the chat looks an emoji up, by the chat's own rule (<see cref="EmojiNaming"/>).</summary>
internal static class EmojiName
{
    /// <summary>Null when the chat would not take the sequence as one emoji: some neighbours would not be joined.</summary>
    public static string? Of(string sequence)
    {
        var elements = EmojiNaming.Elements(sequence).ToList();
        for (var i = 0; i + 1 < elements.Count; i++)
        {
            if (!EmojiNaming.IsEmojiLike(elements[i][^1]) || !EmojiNaming.IsEmojiLike(elements[i + 1][0]))
                return null;
        }

        return elements.Count > 0 ? EmojiNaming.NameOf(elements) : null;
    }
}
