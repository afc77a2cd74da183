namespace Vorlane.GameServer.Controllers.Common;

/// <summary>A bar with one button that slides in and out at the bottom of a page. It starts shown, at position 0.</summary>
public sealed class SubmitControl(Button submitButton) : Component
{
    private bool showed = true;

    public Button SubmitButton => submitButton;

    public void Show()
    {
        if (showed)
            return;
        Begin(show: true);
        Object.Active = true;
        Object.MoveTo(Vector2.Zero, Theme.Transition);
    }

    public void Hide(bool force)
    {
        if (!showed && !force)
            return;
        Begin(show: false);

        var below = new Vector2(0, -Object.Size.Y);
        if (force)
            (Object.AnchoredPosition, Object.Active) = (below, false);
        else
            Object.MoveTo(below, Theme.Transition).Eased(Ease.InQuad).OnComplete(() => Object.Active = false);
    }

    private void Begin(bool show)
    {
        showed = submitButton.Interactable = show;
        Tween.Kill(Object);
    }
}
