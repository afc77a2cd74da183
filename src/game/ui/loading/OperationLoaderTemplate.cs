/*
 * Builds the busy overlay: a scrim and a spinner card on one canvas, whose group starts at alpha 0
 * and is handed to OperationLoader to fade.
 */
namespace Vorlane.Game.UI;

public static class OperationLoaderTemplate
{
    /// <summary>Above every screen, and under the loading screen.</summary>
    private const int SortOrder = 80;

    public static OperationLoader Build()
    {
        var card = Kit.Box(Theme.Card, Theme.SheetRadius).Sized(72).Set(box => box.Shadow = Theme.CardShadow)
            .Holding(Kit.Spinner(32, Theme.Rose));
        return Kit.Canvas("busy", SortOrder, Kit.Scrim(), card).Fading(out var fade, 0).Add(new OperationLoader(fade));
    }
}
