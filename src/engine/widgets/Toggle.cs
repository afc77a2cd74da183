namespace Vorlane.Engine;

/// <summary>Lets at most one of its toggles be on.</summary>
public sealed class ToggleGroup
{
    public bool AllowsNone { get; init; }

    public Toggle? Selected { get; internal set; }
}

/// <summary>A control that a tap switches on or off.</summary>
public class Toggle : Control
{
    private bool isOn;

    /// <summary>Raised inside the change, also one made by code, and only when the value really changed.</summary>
    public event Action<bool>? Changed;

    /// <summary>For the look: raised when enabled and on every change, silent ones too. Its second value is whether to animate.</summary>
    public event Action<bool, bool>? Displayed;

    public ToggleGroup? Group
    {
        get;
        set
        {
            field = value;
            JoinSelection(notify: false);
        }
    }

    public bool IsOn { get => isOn; set => Switch(value, notify: true); }

    public void SetSilently(bool value) => Switch(value, notify: false);

    public override void OnTap(PointerEvent pointer)
    {
        if (IsInteractable && !(isOn && Group is { AllowsNone: false }))
            IsOn = !isOn;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Displayed?.Invoke(isOn, false);
    }

    private void Switch(bool value, bool notify)
    {
        if (isOn == value)
            return;

        isOn = value;
        JoinSelection(notify);
        Displayed?.Invoke(value, IsRunning && IsStarted);
        if (notify)
            Changed?.Invoke(value);
    }

    private void JoinSelection(bool notify)
    {
        if (Group is { } group && isOn != (group.Selected == this))
        {
            var other = isOn ? group.Selected : null;
            group.Selected = isOn ? this : null;
            other?.Switch(false, notify);
        }
    }
}
