using Vorlane.Utils;

namespace Vorlane.Clans.Controller.Badges;

/// <summary>A tab of the badges screen: its label's colour, its highlight and its underline tell whether it is current or disabled.</summary>
public sealed class TabButton(Button button, Label buttonText, SceneObject? background = null, SceneObject? underline = null) : Component
{
    private bool disabled;

    public event Block? OnClick;

    public Color NormalColor { get; init; } = ColorUtils.FromHex(0x382E28FF);

    public Color ActiveColor { get; init; } = ColorUtils.FromHex(0x8D2109FF);

    public Color DisabledColor { get; init; } = ColorUtils.FromHex(0x382E2866);

    /// <summary>A disabled tab cannot be switched to.</summary>
    public bool Disabled { get => disabled; init => disabled = value; }

    public void SetButtonActive(bool active)
    {
        underline?.Active = active;
        buttonText.Color = disabled ? DisabledColor : active ? ActiveColor : NormalColor;
        background?.Active = active && !disabled;
    }

    public void SetDisabled(bool value)
    {
        disabled = value;
        buttonText.Color = disabled ? DisabledColor : NormalColor;
    }

    protected override void OnCreate() => background?.Active = false;

    protected override void OnStart() => button.Clicked += () => OnClick.SafeInvoke();
}
