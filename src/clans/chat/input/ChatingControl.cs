using Vorlane.Clans.Controller.Chat.Stickers;
using Vorlane.Clans.Model;
using Vorlane.Clans.Model.Chat;
using Vorlane.GameCore;
using Vorlane.GameCore.Features.Alerts;
using Vorlane.GameCore.Features.Localization;
using Vorlane.GameServer;
using Vorlane.GameServer.Helpers;

namespace Vorlane.Clans.Controller.Chat;

/// <summary>The parts of the writing bar that its template builds.</summary>
public sealed record ChatingParts(SceneObject ButtonsContainer, SceneObject InputContainer, Button WriteMessageButton, TextField MessageInputField)
{
    public Button? OpenStickerPanelButton { get; init; }

    /// <summary>Opened by <see cref="OpenStickerPanelButton"/>, when the stickers module is on.</summary>
    public StickerPanelController? StickerPanel { get; init; }

    /// <summary>Sends the draft with a click, beside the field, as Enter does from the field.</summary>
    public Button? SendButton { get; init; }
}

/// <summary>
/// The writing bar under a feed: a row that opens the field, and the field. Enter sends the draft and keeps the field open for the next
/// words; leaving the field any other way keeps the draft. Answering a player puts the player's name in front of the draft, and the answer names that player while the name is in it.
/// </summary>
public class ChatingControl<T>(ChatingParts parts) : Component where T : struct, Enum
{
    private FeedController<T>? feed;
    private ClanCore? clanCore;
    private string? draftKey;
    private bool created;
    private bool destroyed;
    private (string? Text, string Id)? unsent;
    private bool stickersOn;

    public MentionedPlayer? MentionedPlayer { get; private set; }

    public ChatingParts Parts => parts;

    public bool IsWriting => parts.InputContainer.Active;

    /// <summary>Before the bar is first shown: the sticker panel is given the stickers here, before its own creation.</summary>
    public void Inject(FeedController<T> feedController, ClanCore core)
    {
        (feed, clanCore) = (feedController, core);
        core.State.OnClanChanged += SwitchDraft;
        if (created)
            TakeDraft();
        if (parts.StickerPanel is not { } panel || core.State is not { ClanModules.IsStickersModuleActive: true, Stickers: { } stickers })
            return;
        panel.Inject(core, stickers);
        panel.OnStickerMessageSent += feedController.OnStickerSent;
        stickersOn = true;
    }

    public void AnswerToPlayer(string playerId, IPlayerProfile? profile)
    {
        if (destroyed)
            return;
        var draft = parts.MessageInputField.Text;
        var comma = draft.IndexOf(',', StringComparison.Ordinal);
        if (comma is >= 0 and <= 16)
            return;

        // The cache answers a profile for any id, empty until it loads: the player's id stands in for a missing name.
        var nickname = string.IsNullOrEmpty(profile?.Nickname) ? PlayerValidationHelper.PlayerIdToTempNick(playerId) : profile.Nickname;
        MentionedPlayer = new MentionedPlayer(playerId, nickname);
        parts.MessageInputField.Text = MentionedPlayer.ToMention() + ", " + draft;
        OnWriteMessageRequest();
    }

    public virtual void OnWriteMessageRequest()
    {
        if (destroyed)
            return;
        parts.ButtonsContainer.Active = false;
        parts.InputContainer.Active = true;
        parts.StickerPanel?.HideGraphics();
        parts.MessageInputField.StartEditing();
    }

    public void CloseWriting() => Collapse();

    public virtual void MessageSendingSuccess()
    {
        var sent = unsent?.Text;
        unsent = null;
        if (destroyed)
            return;
        MentionedPlayer = null;

        // A player who goes on writing after Enter keeps the field, and what he typed since the text left.
        var field = parts.MessageInputField;
        if (field.IsFocused)
        {
            field.Text = sent is not null && field.Text.StartsWith(sent, StringComparison.Ordinal) ? field.Text[sent.Length..].TrimStart() : field.Text;
            return;
        }

        field.Text = "";
        Collapse();
    }

    public virtual void MessageSendingFailed() => Collapse();

    /// <summary>Sends the draft as it stands, as a submit would.</summary>
    public void Submit(string text)
    {
        if (destroyed)
            return;
        var message = Compose(text);
        if (MentionedPlayer is { } mentioned && !string.IsNullOrEmpty(text) && mentioned.IsMentionedInMessage(text))
            message.MentionedPlayerId = mentioned.Id;
        feed?.SendMessageRequest(message);
    }

    /// <summary>The chat whose draft the bar keeps between showings; none keeps nothing.</summary>
    protected virtual string? DraftKey(ClanCore clans) => null;

    /// <summary>
    /// A message with an id of its own. The words of a send that has not succeeded keep theirs: sent again after an answer that was
    /// lost, they are stored once.
    /// </summary>
    protected ChatMessage Compose(string? text)
    {
        var id = unsent is { } last && last.Text == text ? last.Id : Guid.NewGuid().ToString("N");
        unsent = (text, id);
        return new ChatMessage(text) { Id = id };
    }

    protected virtual void OnInputFieldLostFocus(string text)
    {
        if (destroyed)
            return;
        if (parts.MessageInputField.LastEnd != EditEnd.Submitted)
        {
            CloseWriting();
            return;
        }

        SendAndKeepWriting(() => Submit(text));
    }

    /// <summary>Enter sends and the field stays, as in a phone's chat; a text refused at once has closed it, and it stays closed.</summary>
    protected void SendAndKeepWriting(Action send)
    {
        send();
        if (IsWriting)
            parts.MessageInputField.StartEditing();
    }

    protected override void OnCreate()
    {
        created = true;
        TakeDraft();
        parts.WriteMessageButton.Clicked += OnWriteMessageRequest;
        parts.MessageInputField.EditEnded += OnInputFieldLostFocus;

        // After the send, which may keep the field open for the next words.
        parts.MessageInputField.EditStarted += HoldDialogs;
        parts.MessageInputField.EditEnded += _ => LetDialogsInUnlessWriting();
        parts.SendButton?.Clicked += () => Submit(parts.MessageInputField.Text);

        parts.OpenStickerPanelButton?.Object.Active = stickersOn;
        parts.OpenStickerPanelButton?.Clicked += OpenStickerPanel;
        Collapse();
    }

    protected override void OnDestroy()
    {
        destroyed = true;
        clanCore?.State.OnClanChanged -= SwitchDraft;
        VLGC.Features.Alerts().RemoveBlocker(this);
        if (draftKey is not null)
            clanCore?.Drafts.Keep(draftKey, parts.MessageInputField.Text, MentionedPlayer);
    }

    /// <summary>
    /// The chat is fixed once the bar has both its core and its place: a draft written for one clan never lands in another's chat.
    /// Changes the field quietly, so a subclass that shows the draft reads the field as it starts.
    /// </summary>
    private void TakeDraft()
    {
        if (draftKey is not null || clanCore is null || DraftKey(clanCore) is not { } key)
            return;
        draftKey = key;
        if (clanCore.Drafts.Find(key) is { } draft && parts.MessageInputField.Text.Length == 0)
        {
            parts.MessageInputField.SetSilently(draft.Text);
            MentionedPlayer = draft.Mention;
        }
    }

    /// <summary>A player who changes clans while the chat lives finds the new clan's draft in the field, and the old one kept for its clan.</summary>
    private void SwitchDraft(Clan? clan)
    {
        if (destroyed || !created || clanCore is null || DraftKey(clanCore) is var key && key == draftKey)
            return;
        if (draftKey is not null)
            clanCore.Drafts.Keep(draftKey, parts.MessageInputField.Text, MentionedPlayer);
        draftKey = key;
        var draft = key is null ? null : clanCore.Drafts.Find(key);
        (MentionedPlayer, unsent) = (draft?.Mention, null);
        parts.MessageInputField.Text = draft?.Text ?? "";
    }

    /// <summary>
    /// A dialog that the player did not ask for, such as a badge just earned, waits while she types, and comes once she leaves the
    /// field or the chat; one that she asked for comes with the tap that took the focus from the field.
    /// </summary>
    private void HoldDialogs() => VLGC.Features.Alerts().AddBlocker(this, AlertKinds.Badge);

    private void LetDialogsInUnlessWriting()
    {
        if (!parts.MessageInputField.IsFocused)
            VLGC.Features.Alerts().RemoveBlocker(this);
    }

    private void Collapse()
    {
        if (destroyed)
            return;
        parts.ButtonsContainer.Active = true;
        parts.InputContainer.Active = false;
        parts.StickerPanel?.ShowGraphics();
    }

    private void OpenStickerPanel()
    {
        if (stickersOn && !destroyed)
            parts.StickerPanel?.OpenPanel(null);
    }
}

/// <summary>The clan chat's bar, whose row shows the unsent draft, or a prompt while there is none.</summary>
public sealed class ClanChatChatingControl(ChatingParts parts, Label placeholderText) : ChatingControl<ClanChatFeedItemType>(parts)
{
    public string PlaceholderKey { get; init; } = "VLGC_WRITE_MESSAGE";

    protected override string? DraftKey(ClanCore clans) => clans.State.Clan?.Id is { } clan ? "clan " + clan : null;

    protected override void OnCreate()
    {
        base.OnCreate();
        Parts.MessageInputField.Changed += UpdatePlaceholder;
        UpdatePlaceholder(Parts.MessageInputField.Text);
    }

    private void UpdatePlaceholder(string value) =>
        placeholderText.Text = value.Length > 0
            ? value
            : VLGC.Features.Localization().Get(PlaceholderKey, Modificator.ToUpperFirst);
}

/// <summary>How an answer names a player, and whether the text still does.</summary>
public static class MentionedPlayerExtensions
{
    public static string ToMention(this MentionedPlayer player) => player.Nickname;

    /// <summary>Exactly as written, anywhere in the text.</summary>
    public static bool IsMentionedInMessage(this MentionedPlayer player, string? message) =>
        !string.IsNullOrEmpty(message) && message.Contains(player.Nickname, StringComparison.Ordinal);
}
