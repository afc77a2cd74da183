/*
 * Builds the offer popup in one pass. Build makes the seal first, then the popup that holds it,
 * and gathers the parts that change through out variables, because the panel added at the end
 * needs them. Award makes one tile per currency and returns the view through which
 * BeginnerOfferPanel hides the tile or sets its figure. Nothing here reads the offer itself.
 */
using static Vorlane.GameCore.Features.Localization.Modificator;

namespace Vorlane.Game.UI.Menu;

/// <summary>An offer is only on display, and the screen says so before anyone looks for a price.</summary>
internal static class BeginnerOfferTemplate
{
    public static BeginnerOfferPanel Build()
    {
        // The text inside is caught as percent, since the panel writes its number into the
        // OFFER_PANEL_PERCENT term only when it opens.
        var seal = Kit.Box(Theme.Gold, Box.Round).Named("seal").Sized(64).At(Anchor.Center, 86, -22)
            .Outlined(Theme.Paper, 2).Set(disc => (disc.Object.Rotation, disc.Shadow) = (10, Theme.CardShadow))
            .Holding(Kit.Text(Theme.Action with { Size = 16 }).Named("percent").Centered().Lines(1).Tinted(Theme.Night).Fill(4)
                .Info("OFFER_PANEL_PERCENT").As(out var percent));
        var screen = GameKit.Popup("beginnerOffer", out var fader, out var cross,
            GameKit.Showcase(Kit.Picture("packs/gift").Sized(140), Theme.Rose, 116).Holding(seal),
            Kit.Column(
                Kit.Term("OFFER_PANEL_PREVIEW", Theme.Overline, ToUpper).Centered().Lines(1).Tinted(Theme.Gold),
                Kit.Title("OFFER_PANEL_TITLE"),
                Kit.Message("OFFER_PANEL_NOTE").Tinted(Theme.Soft)).Spaced(2),
            Kit.Row(
                Award("packs/crystals_3", "offerCrystals", "", "OFFER_PANEL_CRYSTALS", out var crystals),
                Award("packs/tickets_unlimited", "offerHours", "OFFER_PANEL_HOURS", "OFFER_PANEL_TICKETS", out var tickets)),
            Kit.Center(Kit.Term("OFFER_PANEL_ENDS", Theme.Caption), GameKit.Countdown("clock", Theme.Gold).As(out var countdown)),
            GameKit.Button(ButtonStyle.Main, "OFFER_PANEL_CLOSE").With(new CloseRout()));
        // The cross and the bottom button both carry a CloseRout, so the two ways out behave
        // alike.
        return screen.Add(new BeginnerOfferPanel(countdown, percent, crystals, tickets)
        {
            Fader = fader,
            BackButton = cross.With(new CloseRout()),
        });
    }

    /// <summary>
    /// The valueKey is empty for crystals, whose figure is set as a bare value, and names a term
    /// for tickets, whose hours are set into it: 7200 seconds become 2.
    /// </summary>
    private static SceneObject Award(string picture, string name, string valueKey, string captionKey, out OfferAwardView view)
    {
        var tile = Kit.Column(
            Kit.Picture(picture).Sized(68),
            Kit.Text(Theme.Amount).Named(name).Info(valueKey).As(out var value),
            Kit.Term(captionKey, Theme.Caption).Lines(1))
            .Spaced(0).Centered().Padded(new Insets(4, 4, 4, 10)).Backed(Theme.Well).Grow();
        view = new OfferAwardView(tile, value);
        return tile;
    }
}
