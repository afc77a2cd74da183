/*
 * Builds the currency bar: a pill for each balance, the settings button and the countdown for
 * unlimited tickets. Balance makes one pill and gives back its icon and label, which Build then
 * wires to three users: CurrencyTarget gets the icons, the BalanceCounters get the labels and
 * pills, and CurrencyPanel gets the lot.
 */
using Vorlane.Game.Shop;

namespace Vorlane.Game.UI;

internal static class CurrencyTemplate
{
    /// <summary>
    /// Only the visible pill is this tall; the row around it takes the taps and has the height of
    /// Theme.TapTarget.
    /// </summary>
    private const float PillHeight = 34;

    /// <summary>It keeps to the right, and leaves the left corner to the logo or a back button.</summary>
    public static CurrencyPanel Build()
    {
        var nextTicket = Kit.Text(Theme.Overline with { LetterSpacing = 0 }).Named("countdown").Wide(34).Info();
        // The timer sits on the label that it is given, so passing it to Balance puts the
        // countdown inside the ticket pill, between the amount and the plus.
        var timer = nextTicket.Hidden().Add(new TimerContainer(nextTicket));
        var unlimited = GameKit.Countdown("infinity", Theme.Night, Theme.Gold).Named("unlimited").Tall(18).Hugging(height: false)
            .At(Anchor.TopRight, -56, -44);
        // The pills have to be built before the counters, because each counter takes its label's
        // parent as the thing to pulse. That parent is the inner row with the glass box, so
        // wrapping the label in another element would make only the wrapper pulse.
        return GameKit.Screen("currencyBar",
            Kit.Layer("safe",
                Kit.Row(
                    Balance("crystals", CurrencyType.Crystal, out var crystalIcon, out var crystals).As(out var crystalButton),
                    Balance("tickets", CurrencyType.Ticket, out var ticketIcon, out var tickets, timer).As(out var ticketButton),
                    GameKit.IconButton("settings").Named("settingsButton").As(out var settings))
                    .Named("bar").Spaced(4).Tall(GameKit.TopBarHeight).Hugging(height: false).At(Anchor.TopRight, -Theme.SmallGap),
                unlimited).InSafeArea())
            .With(new CurrencyTarget(crystalIcon, ticketIcon))
            .Add(new CurrencyPanel(crystalButton, ticketButton, timer)
            {
                CrystalText = crystals,
                TicketText = tickets,
                Crystals = crystals.Object.Add(new BalanceCounter(crystals, crystals.Object.Parent!)),
                Tickets = tickets.Object.Add(new BalanceCounter(tickets, tickets.Object.Parent!)),
                TimerUnlimited = unlimited,
                SettingsButton = settings,
            });
    }

    // The whole pill is the plus button, inside a full tap target.
    private static PointerEvents Balance(string name, CurrencyType currency, out Image icon, out Label amount, params SceneObject[] after) =>
        Kit.Row(
            Kit.Row([
                icon = CurrencyIcon.Of(currency, 24),
                amount = Kit.Text(Theme.Action).Named($"{name}Amount").AtLeast(width: 14).Centered(),
                .. after,
                Kit.Box(CurrencyLook.ColorOf(currency), Box.Round).Named("plus").Sized(22).Holding(Kit.Icon("plus", 16, Theme.Night))])
                .Spaced(6).Padded(new Insets(Left: 8, Right: 6)).Tall(PillHeight)
                .With(new Box(Theme.Glass, Box.Round) { BorderColor = Theme.Hairline, BorderWidth = 1 }))
            .Named($"{name}Button").Padded(2, 0).Tall(Theme.TapTarget).Tappable();
}
