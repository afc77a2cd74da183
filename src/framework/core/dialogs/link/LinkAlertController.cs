namespace Vorlane.GameCore.Features.Alerts;

/// <summary>Shows the address that would not open, and copies it at the player's word.</summary>
public sealed class LinkAlertController(SceneObject sheet, Label address, Button copyButton, Button cancelButton)
    : SlidingAlertController<LinkAlert>(sheet, cancelButton)
{
    public override void UpdateView() => address.Text = Alert?.Link ?? "";

    protected override void OnCreate()
    {
        base.OnCreate();
        copyButton.Clicked += () => HideAfter(() => Application.Clipboard = Alert?.Link ?? "");
    }
}
