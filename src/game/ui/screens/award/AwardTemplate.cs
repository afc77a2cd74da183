/*
 * Builds the award popup unseen, its fader at 0, and hands AwardCanvas the amount, picture and
 * halo to fill in and the opening to run while it sets itself up.
 */
using static Vorlane.Game.UI.Step;

namespace Vorlane.Game.UI;

internal static class AwardTemplate
{
    private static readonly TextStyle Figure = Theme.Action with { Size = 44 };

    public static AwardCanvas Build()
    {
        var sparks = GameKit.Sparks(speed: 190);
        var screen = GameKit.Screen("award",
            Kit.Ground(),
            Kit.Column(
                Kit.Term("AWARD_TITLE", Theme.Display).Centered().Lines(1),
                GameKit.Showcase(Kit.Picture("packs/crystals_2").Sized(200).As(out var picture), Theme.Ice, 210)
                    .Holding(sparks).As(out var halo),
                Kit.Center(Kit.Text(Figure, "+"), Kit.Text(Figure).Named("awardAmount").Info().As(out var amount)).Spaced(0),
                Kit.Center(GameKit.Button(ButtonStyle.Main, "AWARD_CLOSE").Named("backButton").Wide(200).With(new CloseRout()).As(out var close)))
                .Spaced(Theme.Margin).DockMiddle(margin: Insets.Symmetric(24, 0)))
            .Fading(out var fader, 0);
        var turn = halo.Rays.Animate(Rotate(50, 2.5f).Eased(Ease.OutCubic));
        // Without the fade to 1 the popup would stay unseen.
        var opening = screen.Animate(Fade(1, Theme.Transition), Run(turn), Call(sparks.Play), Run(picture.Springing(), toItsEnd: true));
        // Sits on the root, above the button, so that CloseRout finds it among the button's
        // parents and closes this popup.
        return screen.Add(new AwardCanvas(amount, picture, halo, opening) { Fader = fader, BackButton = close, TicketPicture = new("packs/tickets_1") });
    }
}
