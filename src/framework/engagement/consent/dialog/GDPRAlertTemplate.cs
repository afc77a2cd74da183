/*
 * Builds the consent dialog and adds its GDPRAlertController last, because the nested calls must
 * first fill the out variables for the fade, the buttons and the loader that the constructor
 * takes.
 */
namespace Vorlane.GameCore.Features.Alerts;

public static class GDPRAlertTemplate
{
    public static GDPRAlertController Build() =>
        Kit.ArtDialog("privacyDialog", "privacy", "VLGC_GDPR_TITLE", "VLGC_GDPR_MESSAGE", out var fade,
            Kit.Rows(
                Kit.LinkRow("document", "VLGC_GDPR_TERMS").Named("termsButton").As(out var terms),
                Kit.LinkRow("shield", "VLGC_GDPR_PRIVACY").Named("privacyButton").As(out var privacy))
                .Set(rows => rows.Object.Require<Box>().Color = Theme.Well),
            Kit.Actions(
                Kit.LoadingButton(ButtonStyle.Main, Kit.ButtonLabel(ButtonStyle.Main, "VLGC_GDPR_ACCEPT"), out var loader)
                    .Named("signUpButton").As(out var signUp)))
        .Add(new GDPRAlertController(fade, terms, privacy, signUp, loader));
}
