/*
 * Connects the write button to support, looking the feature up at the click, while the cancel
 * button goes to the sliding base class.
 */
using Vorlane.GameCore.Features.CoreDefaults;

namespace Vorlane.GameCore.Features.Alerts;

/// <summary>After a low rating, offers to write to support.</summary>
public sealed class BadRateAlertController(SceneObject sheet, Button writeMessageButton, Button cancelButton)
    : SlidingAlertController<BadRateAlert>(sheet, cancelButton)
{
    protected override void OnCreate()
    {
        base.OnCreate();
        writeMessageButton.Clicked += () => HideAfter(VLGC.Features.CoreDefaults().WriteToSupport);
    }
}
