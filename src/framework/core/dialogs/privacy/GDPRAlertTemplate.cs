/*
 * Builds the privacy consent dialog: two link rows above one accept button that carries a loader,
 * all handed to the controller attached last.
 */
namespace Vorlane.GameCore.Features.Alerts;

public static class GDPRAlertTemplate
{
    /// <summary>
    /// The tree is evaluated before Add, so the captured variables are set by then. Both link rows
    /// have the same type, so swapping terms and privacy would still compile.
    /// </summary>
    public static GDPRAlertController Build() =>
        Kit.Dialog("privacyDialog", out var fade,
            Kit.ArtCard("privacy",
                Kit.Title("VLGC_GDPR_TITLE"),
                Kit.Message("VLGC_GDPR_MESSAGE"),
                Kit.Rows(
                    Kit.LinkRow("document", "VLGC_GDPR_TERMS").Named("termsButton").As(out var terms),
                    Kit.LinkRow("shield", "VLGC_GDPR_PRIVACY").Named("privacyButton").As(out var privacy))
                    .Set(rows => rows.Object.Require<Box>().Color = Theme.Well),
                Kit.Actions(
                    Kit.LoadingButton(ButtonStyle.Main, Kit.ButtonLabel(ButtonStyle.Main, "VLGC_GDPR_ACCEPT"), out var loader)
                        .Named("signUpButton").As(out var signUp))))
        .Add(new GDPRAlertController(fade, terms, privacy, signUp, loader));
}
