namespace Vorlane.UI;

/// <summary>A button that is only there while it can be used; otherwise it fades away and lets taps through.</summary>
public sealed class VanishingButton(CanvasGroup face) : Button
{
    private bool? shown;

    protected override void OnStateChanged(ControlState state)
    {
        if (shown == Interactable)
            return;

        Tween.Kill(face);
        if (shown is null)
            face.Alpha = Interactable ? 1 : 0;
        else
            face.FadeTo(Interactable ? 1 : 0, Theme.Quick);
        shown = face.BlocksHits = Interactable;
    }
}
