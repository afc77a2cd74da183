using System.Collections;
using Vorlane.GameCore.Features.BackPress;

namespace Vorlane.Clans.Controller.Views;

/// <summary>The parts of a panel that rises from under the screen.</summary>
public sealed record BottomPanelParts(SceneObject PanelRoot, CanvasGroup? BackgroundCanvasGroup, CanvasGroup ContentCanvasGroup, SceneObject PanelContent)
{
    public IReadOnlyList<Button> CloseButtons { get; init; } = [];

    /// <summary>Also changes this hint's height between the closed and the open height.</summary>
    public LayoutHint? LayoutElement { get; init; }
}

/// <summary>
/// A panel that slides up from below with a dimming ground, and slides away again from its close buttons or the back key, which then
/// goes no further.
/// </summary>
public class BottomPanelController(BottomPanelParts parts) : Component
{
    private Vector2 positionUnderScreen;
    private Block? onClose;

    public bool AnimateSize { get; init; }

    public float ClosedHeight { get; init; }

    public float OpenedHeight { get; init; }

    public float TransitionTime { get; init; } = 0.2f;

    public bool PanelIsOpen { get; private set; }

    /// <summary>One content height below the anchor, unless a position was set.</summary>
    public Vector2 PositionUnderScreen
    {
        get
        {
            if (positionUnderScreen.LengthSquared() < 1e-10f)
                positionUnderScreen = new Vector2(0, -parts.PanelContent.Size.Y);
            return positionUnderScreen;
        }
        init => positionUnderScreen = value;
    }

    public virtual void OpenPanel(Block? close)
    {
        if (PanelIsOpen)
            return;
        (onClose, PanelIsOpen) = (close, true);
        parts.PanelRoot.Active = true;
        if (Object.IsActiveInScene)
            StartRoutine(OpenRoutine());
    }

    /// <summary>The close action runs at once; the slide starts a frame later.</summary>
    public virtual void ClosePanel()
    {
        if (!PanelIsOpen)
            return;
        PanelIsOpen = false;
        onClose.SafeInvoke();
        Tween.Delayed(0, () =>
        {
            if (Object.IsActiveInScene)
                StartRoutine(CloseRoutine());
        }).On(this);
    }

    protected virtual void PostOpenPanelRoutine()
    {
    }

    protected virtual void PostClosePanelRoutine()
    {
    }

    protected override void OnCreate()
    {
        parts.PanelRoot.Add(new BackKeyCloser(ClosePanel) { IsOpen = () => PanelIsOpen });
        parts.ContentCanvasGroup.Alpha = 0;
        parts.BackgroundCanvasGroup?.Alpha = 0;
        foreach (var button in parts.CloseButtons)
            button.Clicked += ClosePanel;
    }

    private IEnumerator OpenRoutine()
    {
        yield return Wait.EndOfFrame;
        var content = parts.PanelContent;
        Tween.Kill(content);
        content.AnchoredPosition = PositionUnderScreen;
        content.MoveTo(Vector2.Zero, TransitionTime).Eased(Ease.OutQuad);
        Fade(1);
        Resize(OpenedHeight);
        PostOpenPanelRoutine();
    }

    private IEnumerator CloseRoutine()
    {
        yield return Wait.EndOfFrame;
        var content = parts.PanelContent;
        Tween.Kill(content);
        content.MoveTo(PositionUnderScreen, TransitionTime).Eased(Ease.OutQuad).OnComplete(() => parts.PanelRoot.Active = false);
        Fade(0);
        Resize(ClosedHeight);
        PostClosePanelRoutine();
    }

    private void Fade(float alpha)
    {
        Tween.Kill(parts.ContentCanvasGroup);
        parts.ContentCanvasGroup.FadeTo(alpha, TransitionTime).Eased(Ease.OutQuad);
        if (parts.BackgroundCanvasGroup is { } background)
        {
            Tween.Kill(background);
            background.FadeTo(alpha, TransitionTime).Eased(Ease.OutQuad);
        }
    }

    private void Resize(float height)
    {
        if (!AnimateSize || parts.LayoutElement is not { } hint)
            return;
        Tween.Kill(hint);
        Tween.To(() => hint.PreferredHeight ?? 0, value => hint.PreferredHeight = value, height, TransitionTime).Eased(Ease.OutQuad).On(hint);
    }
}
