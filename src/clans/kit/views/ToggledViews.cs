using Vorlane.Utils;

namespace Vorlane.Clans.Controller.Views;

/// <summary>A label in one colour while its toggle is on and another while it is off.</summary>
public sealed class ToggledLabel(Toggle toggle, Label textLabel) : Component
{
    public Color InactiveColor { get; init; } = ColorUtils.FromHex(0x382E28FF);

    public Color ActiveColor { get; init; } = ColorUtils.FromHex(0x8D2109FF);

    protected override void OnCreate()
    {
        Recolour(toggle.IsOn);
        toggle.Changed += Recolour;
    }

    private void Recolour(bool isOn) => textLabel.Color = isOn ? ActiveColor : InactiveColor;
}

/// <summary>Objects that are on exactly while a toggle is on, from its first change.</summary>
public sealed class ToggledObjectsGroup(Toggle toggle, IReadOnlyList<SceneObject> toggledObjects) : Component
{
    protected override void OnCreate() => toggle.Changed += isOn =>
    {
        foreach (var item in toggledObjects)
            item.Active = isOn;
    };
}
