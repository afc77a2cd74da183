/*
 * Turns a press or drag into a value by where the pointer lies along the fill's parent, limits it,
 * and shows it through the anchors of the fill and handle.
 */
namespace Vorlane.Engine;

/// <summary>A value along a track. Not interactable, and with no handle, it is a progress bar.</summary>
public sealed class Slider(SceneObject fill, SceneObject? handle = null) : Control, IDragHandler
{
    private float current;

    public event Action<float>? Changed;

    public float Min { get; set; }

    public float Max { get; set; } = 1;

    public bool WholeNumbers { get; set; }

    public float Value
    {
        get => current;
        set
        {
            var old = current;
            SetSilently(value);
            // Compares the limited values, so dragging on past an end raises nothing more.
            if (current != old)
                Changed?.Invoke(current);
        }
    }

    public void SetSilently(float value)
    {
        // The inner Max keeps the bounds in order, as Math.Clamp throws when they are reversed.
        current = float.IsNaN(value) ? Min : Math.Clamp(WholeNumbers ? MathF.Round(value) : value, Min, Math.Max(Min, Max));
        // From 10 to 20, a value of 15 gives 0.5; an empty range gives 0 instead of dividing by
        // zero.
        var share = Max > Min ? (current - Min) / (Max - Min) : 0;
        fill.AnchorMax = fill.AnchorMax with { X = share };
        if (handle is not null)
            handle.AnchorMin = handle.AnchorMax = new Vector2(share, 0.5f);
    }

    public override void OnPress(PointerEvent pointer)
    {
        base.OnPress(pointer);
        OnDrag(pointer);
    }

    public bool WantsDrag(PointerEvent pointer) => IsInteractable;

    public void OnDrag(PointerEvent pointer)
    {
        if (IsInteractable && fill.Parent is { } track)
            Value = float.Lerp(Min, Max, (track.ToLocal(pointer.Position).X - track.Rect.X) / track.Size.X);
    }

    /// <summary>
    /// Fits the starting value to the range and places the parts without raising Changed.
    /// </summary>
    protected override void OnCreate() => SetSilently(current);
}
