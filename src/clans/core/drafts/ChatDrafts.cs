using Vorlane.Clans.Model.Chat;

namespace Vorlane.Clans.Controller.Chat;

/// <summary>What was written in a chat and not sent, with the player it answers, as the writing bar had it.</summary>
public sealed record ChatDraft(string Text, MentionedPlayer? Mention);

/// <summary>
/// The unsent drafts of the chats, by chat, so that closing the clans and coming back finds each where it was left. They live as
/// long as the game runs, and are never saved.
/// </summary>
public sealed class ChatDrafts
{
    private readonly Dictionary<string, ChatDraft> drafts = new(StringComparer.Ordinal);

    /// <summary>An empty text forgets the chat's draft.</summary>
    public void Keep(string chat, string text, MentionedPlayer? mention)
    {
        if (text.Length == 0)
            drafts.Remove(chat);
        else
            drafts[chat] = new ChatDraft(text, mention);
    }

    public ChatDraft? Find(string chat) => drafts.GetValueOrDefault(chat);
}
