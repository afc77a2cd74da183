using Vorlane.Clans.Controller.Views;
using Vorlane.Clans.Model;
using Vorlane.Clans.Model.Stickers;

namespace Vorlane.Clans.Controller.Chat.Stickers;

/// <summary>The parts of the sticker panel that its template builds.</summary>
public sealed record StickerPanelParts(
    CanvasGroup GraphicsFade,
    StickerPackController StickersController,
    StickerPanelSlidingButtonController CloseButtonController,
    ScrollView Scroll,
    NewStickerIconController NewStickerController,
    StickerPackBuyController StickersBuyController);

/// <summary>
/// The panel over the clan chat's writing bar where the player picks a sticker: a tap on an owned one posts it and closes the panel, a
/// tap on another offers it for sale. The strip is made once, when the panel is created; later it is only reordered and refreshed.
/// </summary>
public sealed class StickerPanelController(BottomPanelParts parts, StickerPanelParts panel) : BottomPanelController(parts)
{
    private StickersStorage? stickerStorage;
    private ClanCore? core;

    /// <summary>After each send, with the server's answer, or with a failed one when the send failed.</summary>
    public event Block<NetworkSuccessAnswer>? OnStickerMessageSent;

    public StickerPanelParts Views => panel;

    /// <summary>Room left between the sticker that the mark brings into view and the strip's right edge.</summary>
    public float AutoScrollOffset { get; init; }

    public float AutoScrollTime { get; init; } = 1;

    /// <summary>Where the strip starts each time the panel opens: its left end.</summary>
    public Vector2 ScrollStartPos { get; init; } = new(0, 1);

    /// <summary>Before the panel is first shown: making the strip needs both.</summary>
    public void Inject(ClanCore clanCore, StickersStorage storage) => (core, stickerStorage) = (clanCore, storage);

    public void ShowGraphics() => panel.GraphicsFade.Alpha = 1;

    public void HideGraphics() => panel.GraphicsFade.Alpha = 0;

    public override void OpenPanel(Block? close)
    {
        base.OpenPanel(close);
        panel.Scroll.NormalizedPosition = ScrollStartPos;
        panel.StickersBuyController.ClosePanel();
        panel.CloseButtonController.Open();
    }

    public override void ClosePanel()
    {
        base.ClosePanel();
        panel.CloseButtonController.Close();
    }

    /// <summary>The right edge of the first sticker not owned, in the strip's space; none when all are owned.</summary>
    public float? GetFirstLockedSticker()
    {
        if (panel.StickersController.StickerButtons is not { } buttons)
            return null;
        if (buttons.FirstOrDefault(button => !button.StickerIsOwned) is { } locked)
            return locked.Object.LocalPosition.X + (locked.Object.Size.X * (1 - locked.Object.Pivot.X)) - ContentLeft;

        panel.NewStickerController.Close();
        return null;
    }

    /// <summary>Shows the mark while the first sticker to get ends beyond the strip's right edge.</summary>
    public void CheckNewStickerIcon()
    {
        if (GetFirstLockedSticker() is not { } right)
            return;
        if (panel.Scroll.Viewport.Size.X < panel.Scroll.Content.AnchoredPosition.X + right)
            panel.NewStickerController.Open();
        else
            panel.NewStickerController.Close();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        var buy = panel.StickersBuyController;
        if (stickerStorage is { } storage)
        {
            buy.Inject(storage);
            storage.OnStickersUpdated += Refresh;
        }

        buy.OnBuyButtonClicked += Buy;
        panel.NewStickerController.ScrollToStickerButton.Clicked += AutoScroll;
        panel.Scroll.Scrolled += _ => CheckNewStickerIcon();
        if (stickerStorage?.StickersDictionary is { Count: > 0 } catalogue)
        {
            panel.StickersController.Initialize(catalogue.Values, stickerStorage);
            panel.StickersController.OnStickerClicked += OnStickerClicked;
        }

        buy.ClosePanel();
    }

    protected override void PostOpenPanelRoutine() => Tween.Delayed(TransitionTime, CheckNewStickerIcon).On(this);

    protected override void OnDestroy()
    {
        stickerStorage?.OnStickersUpdated -= Refresh;
        Tween.Kill(panel.Scroll.Content);
    }

    /// <summary>The content's left edge from its pivot, from which its buttons are placed.</summary>
    private float ContentLeft => -panel.Scroll.Content.Pivot.X * panel.Scroll.Content.Size.X;

    private void Refresh(SaveEventArgs args) => panel.StickersController.UpdateView();

    private void OnStickerClicked(StickerPressEventArgs args)
    {
        if (!args.StickerIsOwned)
        {
            panel.StickersBuyController.TryOpenBuyPanel(args.StickerId);
            return;
        }

        core?.SendSticker(args.StickerId, answer =>
        {
            OnStickerMessageSent.SafeInvoke(answer);
            ClosePanel();
        }, (_, _) => OnStickerMessageSent.SafeInvoke(NetworkSuccessAnswer.NotSuccess));
    }

    private void Buy(string stickerId)
    {
        var buy = panel.StickersBuyController;
        stickerStorage?.TryBuySticker(stickerId, _ =>
        {
            buy.ClosePanel();
            panel.StickersController.UpdateView();
        }, (_, _) => buy.ClosePanel());
    }

    private void AutoScroll()
    {
        if (GetFirstLockedSticker() is not { } right)
            return;

        var (scroll, icon) = (panel.Scroll, panel.NewStickerController);
        icon.Close();
        scroll.StopMovement();
        scroll.Enabled = false;
        icon.ScrollToStickerButton.Interactable = false;
        var viewport = scroll.Viewport.Size.X;
        var target = Math.Clamp(viewport - right - AutoScrollOffset, Math.Min(0, viewport - scroll.Content.Size.X), 0);
        Tween.Kill(scroll.Content);
        scroll.Content.MoveTo(Axis.Horizontal, target, AutoScrollTime).Eased(Ease.InOutQuint).OnComplete(() =>
        {
            scroll.Velocity = Vector2.Zero;
            scroll.Enabled = true;
            icon.ScrollToStickerButton.Interactable = true;
            CheckNewStickerIcon();
        });
    }
}
