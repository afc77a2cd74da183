using Vorlane.Clans.Controller.Chat.Emoji;
using Vorlane.Clans.Controller.Views;
using Vorlane.Clans.Model;
using Vorlane.Clans.Model.GlobalChat;
using Vorlane.GameCore;
using Vorlane.GameCore.Adapters;
using Vorlane.GameCore.Configurations;
using Vorlane.GameCore.Features.Localization;
using Vorlane.UI;
using Vorlane.Utils;

namespace Vorlane.Clans.Controller.Chat.Global;

/// <summary>The parts of the world chat's writing bar beyond those of every chat's.</summary>
public sealed record GlobalChatingParts(
    Label PlaceholderText, EmojiText MessageText, Button SubmitButton, Button TimerButton, Label TimerText, Toggle ClanSendToggle,
    SceneObject EnabledButton, SceneObject DisabledButton, LayoutGroup InputTextLayoutGroup, ClanBlockViewController ClanSendView,
    SceneObject ClanSendContainer);

/// <summary>
/// The world chat's writing bar. Its row shows the draft with its emoji drawn; the button beside it sends the draft, as Enter does
/// from the field, and a tap elsewhere only closes the field. A member may send his clan's card instead of words. After each post a
/// countdown stands in the send button's place until the next is allowed.
/// </summary>
public sealed class GlobalChatChatingControl(ChatingParts parts, GlobalChatingParts global) : ChatingControl<GlobalChatFeedItemType>(parts)
{
    private GlobalChatFeedController? globalFeed;
    private ClanCore? core;
    private Clan? clan;
    private IGameAdapter? game;
    private string? currentText;
    private bool sendClan;
    private (string Text, bool Clan)? sending;

    public float LeftPaddingWithButtons { get; init; }

    public float LeftPaddingWithoutButtons { get; init; }

    public string PlaceholderKey { get; init; } = "GLOBAL_CHAT_WRITE";

    public GlobalChatingParts Global => global;

    /// <summary>The draft, as the row shows it.</summary>
    public string? CurrentText => currentText;

    public bool SendClan => sendClan;

    private GlobalChat? Chat => core?.State.WorldChat;

    public void Inject(ClanCore clanCore, GlobalChatFeedController feed, PredefinedIconsContainer? clanIcons, SpritePack? scorePack, Clan? playerClan, IGameAdapter? gameAdapter)
    {
        (core, globalFeed, clan, game) = (clanCore, feed, playerClan, gameAdapter);
        global.ClanSendView.Inject(clanCore.State.ClanCache, clanIcons, scorePack);

        // The draft kept from the last showing arrives with the feed, after the bar was made.
        if (currentText != Parts.MessageInputField.Text)
            ShowText(Parts.MessageInputField.Text);
    }

    /// <summary>
    /// Sends the draft, or the clan's card with the draft's words, which may be none, and clears it at once; a send that fails puts it
    /// back.
    /// </summary>
    public void TrySend()
    {
        if (string.IsNullOrEmpty(currentText) && !sendClan)
            return;
        currentText ??= "";

        sending = (currentText, sendClan);

        if (sendClan)
            globalFeed?.SendClanRequest(currentText);
        else
            globalFeed?.SendMessageRequest(Compose(currentText));
        global.ClanSendToggle.IsOn = false;
        Parts.MessageInputField.SetSilently("");
        ShowText("");
    }

    public override void MessageSendingSuccess()
    {
        sending = null;
        base.MessageSendingSuccess();
    }

    /// <summary>The words of a post that did not go are the draft again, unless the player has begun another meanwhile.</summary>
    public override void MessageSendingFailed()
    {
        if (sending is { } post && string.IsNullOrEmpty(Parts.MessageInputField.Text))
        {
            Parts.MessageInputField.SetSilently(post.Text);
            ShowText(post.Text);
            global.ClanSendToggle.IsOn = post.Clan && global.ClanSendToggle.Object.Active;
        }

        sending = null;
        base.MessageSendingFailed();
    }

    public override void OnWriteMessageRequest()
    {
        Parts.MessageInputField.SetSilently(currentText ?? "");
        base.OnWriteMessageRequest();
    }

    protected override string? DraftKey(ClanCore clans) => "world";

    /// <summary>
    /// Enter sends, unless the countdown stands in the send button's place, and the field stays for the next words; leaving the field any
    /// other way keeps the draft.
    /// </summary>
    protected override void OnInputFieldLostFocus(string text)
    {
        if (Parts.MessageInputField.LastEnd == EditEnd.Submitted && global.SubmitButton.Object.Active && (!string.IsNullOrEmpty(currentText) || sendClan))
        {
            SendAndKeepWriting(TrySend);
            return;
        }

        CloseWriting();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Parts.MessageInputField.Changed += ShowText;
        global.SubmitButton.Clicked += TrySend;
        global.ClanSendToggle.Changed += OnClanToggle;
        global.PlaceholderText.Text = VLGC.Features.Localization().Get(PlaceholderKey, Modificator.ToUpperFirst);
        OnClanToggle(global.ClanSendToggle.IsOn);
        ShowText(Parts.MessageInputField.Text);
    }

    protected override void OnStart()
    {
        Chat?.State.OnNextMessageTimeChanged += ShowTimer;
        core?.State.OnClanChanged += CheckClan;
        CheckClan(clan);
        CheckTimer();
    }

    protected override void OnUpdate()
    {
        if (global.TimerButton.Object.Active)
            CheckTimer();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Chat?.State.OnNextMessageTimeChanged -= ShowTimer;
        core?.State.OnClanChanged -= CheckClan;
    }

    private void ShowText(string text)
    {
        currentText = text;
        var blank = string.IsNullOrWhiteSpace(text);
        global.MessageText.SetText(blank ? "" : text);
        global.MessageText.Object.Active = !blank;
        global.PlaceholderText.Object.Active = blank;
    }

    private void OnClanToggle(bool value)
    {
        sendClan = value;
        global.EnabledButton.Active = value;
        global.DisabledButton.Active = !value;
        global.ClanSendContainer.Active = value;
    }

    private void CheckClan(Clan? playerClan)
    {
        clan = playerClan;
        var inClan = clan is not null && core?.State.IsUserInClan == true;
        if (inClan)
        {
            global.ClanSendView.SetData(clan, clan!.WorldPlace, clan.Score);
        }
        else
        {
            global.ClanSendToggle.IsOn = false;
            global.ClanSendContainer.Active = false;
        }

        global.ClanSendToggle.Object.Active = inClan;
        var padding = global.InputTextLayoutGroup.Padding;
        global.InputTextLayoutGroup.Padding = padding with { Left = inClan ? LeftPaddingWithButtons : LeftPaddingWithoutButtons };
    }

    private void ShowTimer()
    {
        global.TimerButton.Object.Active = true;
        CheckTimer();
    }

    private void CheckTimer()
    {
        var remaining = Chat?.TimeTillNextMessage ?? 0;
        var waiting = remaining > 0;
        global.SubmitButton.Object.Active = !waiting;
        global.TimerButton.Object.Active = waiting;
        if (waiting)
            global.TimerText.Text = DateUtils.BuildShortCountdown(remaining);
    }
}
