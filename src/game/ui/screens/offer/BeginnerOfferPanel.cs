using R3;
using Vorlane.Game.Shop;
using Vorlane.Offers;

namespace Vorlane.Game.UI.Menu;

/// <summary>One award of an offer: the tile that is hidden when the offer lacks it, and its figure.</summary>
public sealed record OfferAwardView(SceneObject Tile, TextInfo Value);

/// <summary>Shows what a running offer holds, and closes when the offer ends.</summary>
public sealed class BeginnerOfferPanel(TimerContainer timerContainer, TextInfo percentText, OfferAwardView crystals, OfferAwardView tickets)
    : ClosablePanel
{
    private const int Percent = 30;
    private const int SecondsInHour = 3600;

    protected override Task InitPanel()
    {
        var activation = Argument<OfferActivation>();
        timerContainer.OnComplete.Subscribe(_ => Close()).Until(this);
        timerContainer.StartTimer(activation.StartTime, activation.EndTime);
        if (IsLeaving)
            return Task.CompletedTask;

        // A ticket award is the length of a time of unlimited tickets.
        var reward = OffersManager.GetOfferItem(activation)?.Reward;
        var (crystalAward, ticketAward) = (reward?.ValueOf(CurrencyType.Crystal), reward?.ValueOf(CurrencyType.Ticket));
        (crystals.Tile.Active, tickets.Tile.Active) = (crystalAward is not null, ticketAward is not null);
        crystals.Value.SetValue(crystalAward ?? 0);
        tickets.Value.SetLocalizeValue((ticketAward ?? 0) / SecondsInHour);
        percentText.SetLocalizeValue(Percent);
        return Wait.Seconds(Theme.Transition).AsTask();
    }
}
