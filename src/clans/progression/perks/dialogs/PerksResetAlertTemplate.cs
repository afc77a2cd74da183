/*
 * Builds the reset dialog from the inside out: the art, the block of returned points, the paid
 * button, then the card around them. The parts to be filled later are caught in out variables on
 * the way. The controller is added last, on the dialog itself, because its constructor takes them
 * all.
 */
namespace Vorlane.Clans.Model.Perks;

/// <summary>The perk point in a glow over the card, the points that come back, and a gold button with the reset's price in crystals.</summary>
public static class PerksResetAlertTemplate
{
    public static PerksResetAlertController Build()
    {
        var art = new SceneObject("points",
            Kit.Light("glow").Sized(240).Tinted(Theme.Gold.WithAlpha(0.4f)).At(Anchor.Center),
            Kit.Picture().Named("perkPoints").Sized(124).At(Anchor.Center).As(out var points));
        // Number and words are separate labels because the alert carries them apart, as
        // PointsCount and UpgradesText.
        var returned = Kit.Center(
                Kit.Text(Theme.Display).Named("pointsCount").Lines(1).Tinted(Theme.Gold).As(out var count),
                Kit.Text(Theme.Overline with { Size = 13 }).Named("upgrades").Lines(2).Tinted(Theme.Text).As(out var upgrades))
            .Named("returned").Spaced(Theme.SmallGap).Padded(Theme.Margin, 4).Backed(Theme.Well, Box.Round);
        var confirm = Kit.ButtonFace(ButtonStyle.Paid,
                Kit.ButtonLabel(ButtonStyle.Paid, "CLANS_PERKS_RESET_CONFIRM"),
                Kit.PackIcon(22).Named("crystal").As(out var crystal),
                Kit.Text(Theme.Amount).Named("price").Lines(1).Tinted(Kit.InkOn(ButtonStyle.Paid)).As(out var price))
            .Named("confirmButton").Spaced(6).Add(new Button());
        // The controller takes upgrades before count, the reverse of their order on screen; both
        // are labels, so a swap would still compile.
        return Kit.Dialog("perksResetDialog", out var fade,
                Kit.ArtCard(art,
                    Kit.CloseCross().As(out var close),
                    Kit.Title("CLANS_PERKS_RESET_TITLE"),
                    Kit.Message("CLANS_PERKS_RESET_MESSAGE").Lines(4),
                    Kit.Center(returned),
                    Kit.Actions(confirm)))
            .Add(new PerksResetAlertController(fade, upgrades, count, price, confirm, crystal, points) { CloseButton = close });
    }
}
