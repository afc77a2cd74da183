namespace Vorlane.Engine;

/// <summary>Three separate switches over a subtree. A group at alpha 0 still catches taps.</summary>
public sealed class CanvasGroup : Component
{
    public float Alpha
    {
        get;
        set
        {
            value = Math.Clamp(value, 0, 1);
            if (field != value && IsRunning)
                Object.OnChanged();

            field = value;
        }
    } = 1;

    /// <summary>When false the controls below ignore taps, but still keep them from what lies behind.</summary>
    public bool Interactable
    {
        get;
        set
        {
            if (field != value)
                SceneObject.GroupsChanged++;
            field = value;
        }
    } = true;

    /// <summary>When false taps pass through the subtree.</summary>
    public bool BlocksHits { get; set; } = true;

    /// <summary>Fades the subtree as one picture, so that its layers do not show through each other. Costs more to draw.</summary>
    public bool FadesAsOne { get; init; }
}
