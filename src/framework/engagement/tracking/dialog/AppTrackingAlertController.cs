using Vorlane.GameCore.Features.Localization;
using Vorlane.UI;

namespace Vorlane.GameCore.Features.Alerts;

/// <summary>Explains tracking, and lets the player go on to the system's question or put it off.</summary>
public sealed class AppTrackingAlertController(
    CanvasGroup canvasGroup, AddressableSpriteView iconImage, Label gameParagraphText, Button allowButton, Button notNowButton)
    : FadingAlertController<AppTrackingAlert>(canvasGroup)
{
    private AppTrackingAlertParams? config;

    /// <summary>The key of the paragraph, whose "{0}" takes the application's name.</summary>
    public required string GameParagraphKey { get; init; }

    /// <summary>For a factory's dialog, in place of the alerts' own configuration.</summary>
    public void InjectParams(AppTrackingAlertParams parameters) => config = parameters;

    protected override void ProcessShow()
    {
        config ??= Alerts?.Config.AppTrackingAlertParams;
        var localization = VLGC.Features.Localization();
        var name = config?.ApplicationNameKey is { Length: > 0 } key ? localization.Get(key) : localization.GetApplicationName();
        gameParagraphText.Text = localization.Format(GameParagraphKey, name);
        if (config?.IconSprite is { } icon)
            iconImage.SetSprite(new AddressableReferenceSprite(icon));
        base.ProcessShow();
    }

    protected override void ProcessClose() => HideAfter(() => Alert?.DelayDecision());

    protected override void OnCreate()
    {
        base.OnCreate();
        allowButton.Clicked += () => HideAfter(() => Alert?.ApproveAuthorizationRequest());
        notNowButton.Clicked += ProcessClose;
    }
}
