using Vorlane.Clans.Model;
using Vorlane.Clans.Model.Chat;

namespace Vorlane.Clans.Controller.Chat;

/// <summary>
/// What the player writes: a text goes to the server and shows at once below the others, paler, as the player's own, until the reload
/// that its answer starts brings the server's entry in its place; a text refused leaves the feed and stays in the field.
/// </summary>
public abstract partial class FeedController<T>
{
    /// <summary>A blank text is refused here without a request.</summary>
    public virtual void SendMessageRequest(ChatMessage message)
    {
        if (string.IsNullOrWhiteSpace(message.Message))
        {
            ChatingControl?.MessageSendingFailed();
            return;
        }

        if (!State.Validated)
        {
            CheckStateForValidity();
            return;
        }

        Loader?.Show(this);
        ShowSending(message);
        Core.SendMessage(message, answer =>
        {
            Loader?.Hide(this);
            OnMessageSent(answer, message);
        }, (code, text) =>
        {
            Loader?.Hide(this);
            Undelivered(message);
            if (!State.Validated)
            {
                CheckStateForValidity();
                return;
            }

            Warn("CLANS_NOTIF_ERROR_SEND_MESSAGE");
            Log.Info($"Send Message Fail: {code}; {text}");
            ChatingControl?.MessageSendingFailed();
        });
    }

    public void OnMessageSent(NetworkSuccessAnswer answer) => OnMessageSent(answer, null);

    /// <summary>A sticker went: the feed reloads and the bar closes as after a text, but the words in the field were not sent, and stay.</summary>
    public void OnStickerSent(NetworkSuccessAnswer answer)
    {
        if (Disposed)
            return;
        if (!answer.IsSuccess)
        {
            OnMessageSent(answer);
            return;
        }

        RefreshShown(showLoader: true);
        ChatingControl?.CloseWriting();
    }

    /// <param name="sent">The text that the answer is for, shown while on its way; none for a sticker.</param>
    protected void OnMessageSent(NetworkSuccessAnswer answer, ChatMessage? sent)
    {
        if (Disposed)
            return;
        if (!answer.IsSuccess && sent is not null)
            Undelivered(sent);
        else if (sent is not null)
            Timeline.Delivered(sent);

        if (answer.IsSuccess)
        {
            RefreshShown(showLoader: true);
            ChatingControl?.MessageSendingSuccess();
        }
        else
        {
            ChatingControl?.MessageSendingFailed();
            Warn("CLANS_NOTIF_ERROR_SEND_MESSAGE");
        }
    }

    /// <summary>The entry that stands for a text of the player's while it is on its way; none shows nothing until the server has it.</summary>
    protected virtual FeedItem<T>? SendingEntry(ChatMessage message) => null;

    /// <summary>What a text entry says.</summary>
    protected virtual string? Words(FeedItem<T> item) => null;

    /// <summary>Shows the text at once below the others, as the player's own, while the server is asked to take it.</summary>
    protected void ShowSending(ChatMessage message)
    {
        if (Disposed || SendingEntry(message) is not { } entry)
            return;
        if (!IsFeedShowed)
        {
            // An empty chat's first text takes the cap's place.
            HideEmpty();
            FeedContainer.Active = true;
            ActiveScroll = FeedScroll;
        }

        Timeline.Send(entry, message);
    }

    /// <summary>The text did not go: it leaves the feed, and stays in the field.</summary>
    protected void Undelivered(ChatMessage message)
    {
        if (Timeline.Undelivered(message) && !Disposed && Timeline.Rows.Count == 0)
            ShowEmpty();
    }
}
