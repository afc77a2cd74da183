namespace Vorlane.Engine;

/// <summary>A control that reports taps while it is interactable.</summary>
public class Button : Control
{
    public event Action? Clicked;

    /// <summary>Raised with <see cref="Clicked"/>, with where the finger was let go, in screen pixels.</summary>
    public event Action<Vector2>? ClickedAt;

    public override void OnTap(PointerEvent pointer)
    {
        if (IsInteractable)
        {
            Clicked?.Invoke();
            ClickedAt?.Invoke(pointer.Position);
        }
    }

    public void RemoveListeners() => (Clicked, ClickedAt) = (null, null);
}
