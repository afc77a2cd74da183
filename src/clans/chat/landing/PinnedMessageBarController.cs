using Vorlane.Clans.Controller.Chat.Emoji;
using Vorlane.Clans.Controller.Views;
using Vorlane.Clans.Model.Chat;

namespace Vorlane.Clans.Controller.Chat;

/// <summary>The parts of the pinned bar that its template builds.</summary>
public sealed record PinnedBarParts(
    Button ShowContextMenuButton, Button RollUpButton, SceneObject BarShadow, SimpleContentRolldown ContentRolldown, EdgeAnchoredMark EdgeMark,
    Label MessageLabel, CanvasGroup BackArrowFade)
{
    public SceneObject? ScreenShadow { get; init; }
}

/// <summary>
/// The pinned text, in a bar that slides down over the top of the chat. A text longer than <see cref="MaxSymbols"/> is cut short until
/// the bar is expanded; staff get a menu on the bar, the others expand it with a tap.
/// </summary>
public sealed class PinnedMessageBarController(PinnedBarParts parts) : Component
{
    private const string Ellipsis = "...";
    private const float ArrowFade = 0.2f;

    private ChatCommandHandler<ClanChatFeedItemType>? commandHandler;
    private CanvasGroup? barShadowFade;
    private CanvasGroup? screenShadowFade;
    private string messageText = "";
    private bool restricted = true;
    private bool needReload;
    private bool disposed;

    /// <summary>The longest text that the closed bar shows whole.</summary>
    public int MaxSymbols { get; init; } = 90;

    /// <summary>Shadows fade with the bar's slide instead of switching.</summary>
    public bool ShadowFadeAnimation { get; init; }

    public string MessageText => messageText;

    public bool CanRolldown => messageText.Length > MaxSymbols;

    public bool Showed => parts.EdgeMark.Showed;

    public bool Expanded => parts.ContentRolldown.Opened;

    public void Inject(ChatCommandHandler<ClanChatFeedItemType> handler)
    {
        commandHandler = handler;
        Hide(force: true);
    }

    public void SetData(string text)
    {
        if (disposed)
            return;
        if (text != messageText)
            needReload = true;
        messageText = text;
        Reload(force: false);
    }

    public void Show(bool force) => parts.EdgeMark.Show(force);

    public void Hide(bool force) => parts.EdgeMark.Hide(force);

    public void Reload(bool force)
    {
        if (disposed || (!needReload && !force))
            return;
        Hide(force: true);
        ShowText(ShownText);
        parts.ContentRolldown.Refit();
        Show(force: false);
        RollDown(force: true);
        needReload = false;
    }

    /// <summary>Expands a long text, or closes an expanded one; forcing only ever closes.</summary>
    public void RollDown(bool force)
    {
        var rolldown = parts.ContentRolldown;
        if ((!force && !CanRolldown) || (force && !rolldown.Opened))
            return;
        Tween.Kill(parts.BackArrowFade);
        if (rolldown.Opened)
        {
            if (force)
                parts.BackArrowFade.Alpha = 0;
            else
                parts.BackArrowFade.FadeTo(0, ArrowFade);
        }
        else
        {
            restricted = false;
            ShowText(ShownText);
            parts.BackArrowFade.FadeTo(1, ArrowFade);
        }

        rolldown.ToggleRoll(force);
    }

    protected override void OnCreate()
    {
        parts.RollUpButton.Clicked += () => RollDown(force: false);
        parts.ShowContextMenuButton.ClickedAt += OnBarTapped;
        parts.ContentRolldown.OnRollEnds += OnRollEnds;
        parts.EdgeMark.OnObjectToggle += OnBarToggled;
        parts.EdgeMark.OnAnimationUpdate += OnSlide;
        barShadowFade = parts.BarShadow.GetOrAdd<CanvasGroup>();
        screenShadowFade = parts.ScreenShadow?.GetOrAdd<CanvasGroup>();
        parts.BackArrowFade.Alpha = 0;
    }

    protected override void OnDestroy() => disposed = true;

    /// <summary>With its emoji drawn, when the label can draw them.</summary>
    private void ShowText(string text)
    {
        if (parts.MessageLabel.Object.Get<EmojiText>() is { } emoji)
            emoji.SetText(text);
        else
            parts.MessageLabel.Text = text;
    }

    private string ShownText => restricted && messageText.Length > MaxSymbols ? messageText[..(MaxSymbols - Ellipsis.Length)] + Ellipsis : messageText;

    private void OnBarTapped(Vector2 position)
    {
        var canRollOut = CanRolldown && !parts.ContentRolldown.Opened;
        if (commandHandler?.TryShowPinnedMessageContextMenu(position, canRollOut, () => RollDown(force: false)) != true)
            RollDown(force: false);
    }

    private void OnRollEnds(bool opened)
    {
        if (opened)
            return;
        restricted = true;
        ShowText(ShownText);
        parts.ContentRolldown.Refit();
    }

    private void OnBarToggled(bool shown)
    {
        if (ShadowFadeAnimation)
            return;
        parts.BarShadow.Active = shown;
        parts.ScreenShadow?.Active = !shown;
        if (parts.ContentRolldown.Opened)
            parts.ContentRolldown.ToggleRoll(force: true);
    }

    private void OnSlide(float progress)
    {
        if (!ShadowFadeAnimation)
            return;
        var value = Showed ? progress : 1 - progress;
        barShadowFade?.Alpha = value;
        screenShadowFade?.Alpha = 1 - value;
    }
}
