/*
 * Connects the consent dialog's buttons: two open links, and the third runs the sign-up callback
 * that the alert carries. That callback receives Hide for success and OnSignUpFailed for failure.
 * A failed attempt therefore leaves the dialog open, ready for another try.
 */
using Vorlane.GameCore.Features.CoreDefaults;
using Vorlane.GameCore.Features.Localization;
using Vorlane.GameCore.Features.Notifications;
using Vorlane.UI;

namespace Vorlane.GameCore.Features.Alerts;

/// <summary>Asks for consent to the terms. Only a sign-up that succeeds closes it.</summary>
public sealed class GDPRAlertController(
    CanvasGroup canvasGroup, Button termsButton, Button privacyButton, Button signUpButton, ButtonLoaderAnimator signUpLoader)
    : FadingAlertController<GDPRAlert>(canvasGroup)
{
    protected override void OnCreate()
    {
        base.OnCreate();
        var coreDefaults = VLGC.Features.CoreDefaults();
        termsButton.Clicked += () => Application.OpenLink(coreDefaults.TermsUrl);
        privacyButton.Clicked += () => Application.OpenLink(coreDefaults.PrivacyUrl);
        signUpButton.Clicked += SignUp;
    }

    private void SignUp()
    {
        if (Alert is not { } alert)
            return;
        // Disabled before the animation starts, so that a second tap can't begin another sign-up
        // while one is pending.
        signUpButton.Interactable = false;
        signUpLoader.StartLoadingAnimation(() => alert.SignInPostback(Hide, OnSignUpFailed));
    }

    private void OnSignUpFailed(long code, string? message)
    {
        // The button turns clickable again only in the callback handed to the loader.
        signUpLoader.StopLoadingAnimation(pauseTime: 0, success: false, hideButtonOnSuccess: true, () => signUpButton.Interactable = true);
        VLGC.Features.Notifications().ShowNotification(NotificationType.Warning, VLGC.Features.Localization().Get("VLGC_GDPR_SIGN_UP_ERROR"));
    }
}
