namespace Vorlane.GameCore.Features.Localization;

/// <summary>Takes the text of the label on its object for a key, translates it once, and removes itself.</summary>
public sealed class LocalizationController(Modificator modificator = Modificator.DontModify) : Component
{
    protected override void OnCreate()
    {
        var label = Object.Require<Label>();
        label.Text = VLGC.Features.Localization().Get(label.Text, modificator);
        Remove();
    }
}
