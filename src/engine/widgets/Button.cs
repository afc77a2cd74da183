namespace Vorlane.Engine;

/// <summary>A control that reports taps while it is interactable.</summary>
public class Button : Control
{
    public event Action? Clicked;

    public override void OnTap(PointerEvent pointer)
    {
        if (IsInteractable)
            Clicked?.Invoke();
    }

    public void RemoveListeners() => Clicked = null;
}
