/*
 * Builds the rating dialog with five stars and hands the same stars to the controller that lights
 * them and listens for taps.
 */
namespace Vorlane.GameCore.Features.Alerts;

public static class RateAlertTemplate
{
    public static RateAlertController Build()
    {
        // The list is read twice, by the row and by the controller. A lazy sequence would create a
        // second set of stars, and taps on the visible ones would go unheard.
        var stars = Enumerable.Range(1, 5).Select(Star).ToList();
        return Kit.Layer("rateDialog",
            Kit.Scrim().Fading(out var dim, 0),
            Kit.Sheet(out var sheet, "rate",
                Kit.CloseCross().As(out var close),
                Kit.Title("VLGC_RATE_TITLE"),
                Kit.Message("VLGC_RATE_MESSAGE"),
                Kit.Center(stars.Select(star => star.Button.Object)).Spaced(4).Padded(0, 6).Backed(Theme.Well, Box.Round),
                Kit.Button(ButtonStyle.Plain, "VLGC_NOT_NOW").Named("cancelButton").As(out var cancel)))
        .Add(new RateAlertController(sheet, stars, cancel) { BgCanvas = dim, CloseButton = close });
    }

    private static RateStar Star(int number) => new(
        new SceneObject($"star{number}", Kit.Icon("star", 38, Theme.Muted), Kit.Picture("dialogs/star").Named("lit").Sized(44).As(out var lit))
            .Sized(48).Add(new Button()),
        lit);
}
