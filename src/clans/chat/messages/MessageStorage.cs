/*
 * Lends views out and takes them back, so that scrolling entries can reuse them.
 * GetMessageInstance takes an idle view of the entry's kind or has the builder make one;
 * ReturnMessage clears and hides a view and puts it back. A lent view is in no list, so ClearCache
 * does not touch it.
 */
using Vorlane.Clans.Controller.Chat.Global;
using Vorlane.Clans.Model.Chat;

namespace Vorlane.Clans.Controller.Chat.Messages;

/// <summary>Idle views by kind, the one returned last handed out first. A view that comes out still hides and still holds its last entry.</summary>
public sealed class MessageStorage<T>(ClanChatMessagePrefabsContainer? clanChatPrefabs, GlobalChatMessagePrefabsContainer? globalChatPrefabs = null)
    where T : struct, Enum
{
    private readonly MessageBuilder<T> builder = new(clanChatPrefabs, globalChatPrefabs);
    private readonly Dictionary<T, LinkedList<Message<T>>> messageByType = [];

    public bool HasView(FeedItem<T>? item) => builder.HasView(item);

    public Message<T>? PrepareMessageForFeedItem(FeedItem<T>? item) => item is null ? null : GetMessageInstance(item);

    public Message<T>? GetMessageInstance(FeedItem<T> item)
    {
        if (!messageByType.TryGetValue(item.FeedType, out var idle))
            messageByType[item.FeedType] = idle = new();
        // The result is null when nothing is idle and the kind has no template.
        if (idle.First is not { } first)
            return builder.Build(item);
        idle.RemoveFirst();
        return first.Value;
    }

    public void ReturnMessage(Message<T>? view)
    {
        if (view is null || view.IsDestroyed)
            return;
        // Filed under the view's own MessageType, which must equal the feed type its template
        // serves, or it would later be lent for another kind.
        if (!messageByType.TryGetValue(view.MessageType, out var idle))
            messageByType[view.MessageType] = idle = new();
        idle.AddFirst(view);
        view.Clear();
        view.Object.Active = false;
    }

    /// <summary>Destroys the idle views; the kinds stay known.</summary>
    public void ClearCache()
    {
        foreach (var idle in messageByType.Values)
        {
            // The list is emptied only after the loop, since changing it during enumeration would
            // throw.
            foreach (var view in idle)
                view.Object.Destroy();
            idle.Clear();
        }
    }

    public int IdleCount => messageByType.Values.Sum(idle => idle.Count);
}
