using Vorlane.GameCore.Features.CoreDefaults;
using Vorlane.Utils;

namespace Vorlane.GameCore.Features.Alerts;

/// <summary>Sends the player to the store. It never closes, and so holds back every later alert.</summary>
public sealed class AppUpdateAlertController(CanvasGroup canvasGroup, Button storeButton) : FadingAlertController<AppUpdateAlert>(canvasGroup)
{
    protected override void OnCreate()
    {
        base.OnCreate();
        storeButton.Clicked += () => NativeUtils.OpenApplicationStore(VLGC.Features.CoreDefaults().AppStoreLink);
    }
}
