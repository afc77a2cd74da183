namespace Vorlane.UI;

/// <summary>A switch that shows or hides a linked object. Build the two in agreement: only a change is applied.</summary>
public sealed class ToggledItem : Component
{
    private readonly Toggle toggle;

    public ToggledItem(Toggle toggle, SceneObject item, bool isInverse = false)
    {
        (this.toggle, IsInverse) = (toggle, isInverse);
        toggle.Changed += _ =>
        {
            item.Active = GetActivity();
            OnValueChanged.SafeInvoke(GetActivity());
        };
    }

    /// <summary>Raised with the effective value.</summary>
    public event Block<bool>? OnValueChanged;

    /// <summary>The switch's own value.</summary>
    public bool IsOn => toggle.IsOn;

    public bool IsInverse { get; }

    /// <summary>The effective value: the switch's, inverted if this item is.</summary>
    public bool GetActivity() => IsOn ^ IsInverse;

    public void SetActivity(bool isOn) => toggle.IsOn = isOn ^ IsInverse;
}
