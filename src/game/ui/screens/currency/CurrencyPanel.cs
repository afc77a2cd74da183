/*
 * Keeps the currency bar in step with the balances and the ticket state. A change of either calls
 * UpdateCurrency, which passes the balances to the counters and restarts the countdowns. A counter
 * may hold a rise back, and OnUpdate then lets it count up as soon as nothing covers the bar. Taps
 * lead to the purchase page or the settings.
 */
using R3;
using Vorlane.Audio;
using Vorlane.Chronometer;
using Vorlane.Game.Configs;
using Vorlane.Game.Shop;
using Vorlane.GameCore;
using Vorlane.GameCore.Features.Alerts;
using Vorlane.GameCore.Features.Screens;

namespace Vorlane.Game.UI;

/// <summary>The bar along the top: both balances, the ticket countdowns and the way to the settings.</summary>
public sealed class CurrencyPanel(PointerEvents crystalButton, PointerEvents ticketButton, TimerContainer timerContainer) : BasePanel
{
    public TimerContainer? TimerUnlimited { private get; init; }
    public Label? CrystalText { private get; init; }
    public Label? TicketText { private get; init; }
    public BalanceCounter? Crystals { private get; init; }
    public BalanceCounter? Tickets { private get; init; }
    public PointerEvents? SettingsButton { private get; init; }

    public static Task GoToBuy(CurrencyType currency)
    {
        AudioController.StartSound(AudioType.MenuClick);
        return Router.GoToAsync(RouterLink.NotEnoughCurrency, currency);
    }

    public static void OpenSettingsEvent()
    {
        AudioController.StartSound(AudioType.Settings);
        VLGC.Features.Screens()?.CoreScreensSystem.OpenFragment(CoreFragmentKind.Settings);
    }

    /// <summary>
    /// Can be called at any time, as it reads the whole state anew. If the balance goes from 120 to
    /// 150, the counter keeps 120 until it is revealed; from 150 to 100 it changes at once.
    /// </summary>
    public void UpdateCurrency()
    {
        Show(CrystalText, Crystals, CurrencyType.Crystal);
        // A bar without a ticket label has no use for the countdowns either.
        if (TicketText is null)
            return;

        Show(TicketText, Tickets, CurrencyType.Ticket);
        // Both countdowns are ended before the check, so that with full tickets none is left
        // running from an earlier update.
        timerContainer.InstantComplete();
        TimerUnlimited?.InstantComplete();
        if (!TicketState.IsMax)
        {
            timerContainer.StartTimer(TicketState.StartTime, TicketState.CompliteTime);
            TimerUnlimited?.StartTimer(TimeModule.TotalTime, TicketState.UnlimitedComplite);
        }
    }

    protected override void OnUpdate()
    {
        // Whether the bar is in sight is asked only when a rise waits for it.
        if (!IsReady || (Crystals?.IsWaiting != true && Tickets?.IsWaiting != true) || IsOutOfSight())
            return;

        Crystals?.Reveal();
        Tickets?.Reveal();
    }

    // Whatever lies over the bar: the loading screen, a popup, or the framework's dialogs and pages.
    private bool IsOutOfSight() =>
        ScreenFader.IsCovering || Router.IsCoveredAbove(Rout.SortOrder)
        || VLGC.Features.Alerts().IsHasAnyAlert || VLGC.Features.Screens()?.CoreScreensSystem.HasOpenedPanels == true;

    private void Show(Label? text, BalanceCounter? counter, CurrencyType currency)
    {
        // A counter, where there is one, decides when its label changes; the text is written
        // directly only without it.
        var balance = ShoppingManager.GetCurrency(currency);
        if (counter is not null)
            counter.Set(balance);
        else
            text?.Text = CurrencyLook.Pretty(balance);
    }

    protected override Task InitPanel()
    {
        ShoppingManager.OnCurrencyUpdate.Subscribe(_ => UpdateCurrency()).Until(this);
        TicketState.OnTimerStart.Subscribe(_ => UpdateCurrency()).Until(this);
        OnTap(crystalButton, () => GoToBuy(CurrencyType.Crystal).Forget());
        OnTap(ticketButton, () => GoToBuy(CurrencyType.Ticket).Forget());
        OnTap(SettingsButton, OpenSettingsEvent);
        // Fills the bar for the first time, without waiting for a change.
        UpdateCurrency();
        return Task.CompletedTask;
    }
}
