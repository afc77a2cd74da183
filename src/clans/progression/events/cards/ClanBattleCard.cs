/*
 * Shows the battle's stage as one short text beside a fixed title. The base class decides the
 * stage and delivers the clans; each stage change, tick, new clan list or load of the player's own
 * clan ends in Show, which rebuilds both texts from the current state. A tap opens the battle
 * screen.
 */
using System.Globalization;
using Vorlane.Clans.Model;
using Vorlane.Clans.Model.Events;
using Vorlane.GameCore;
using Vorlane.GameCore.Features.Localization;
using Vorlane.Utils;

namespace Vorlane.Clans.Controller.Events;

/// <summary>The battle's card on the landing: the countdown to it, the clan's place while it runs, and the rewards once it is over.</summary>
public sealed class ClanBattleCard(Label titleText, Label valueText, Button button) : BattleEventCard
{
    /// <summary>
    /// In order of place; empty until the first clans arrive, and kept when a later load brings
    /// none.
    /// </summary>
    private IList<BattleClanData> rating = [];

    public Label Value => valueText;

    public override void ExternalCheck() => OnTick();

    protected override void OnInjectFinish()
    {
        base.OnInjectFinish();
        button.Clicked += OpenBattle;
    }

    protected override void OnStateChanged() => Show();

    protected override void OnTick()
    {
        base.OnTick();
        // The base tick may have destroyed the card. Otherwise it is redrawn even without a change
        // of stage, so the countdown moves.
        if (!Disposed)
            Show();
    }

    protected override void OnStartLoadingRatingData() { }

    protected override void SetupClansData(IList<BattleClanData> clans)
    {
        rating = clans;
        Show();
    }

    protected override void OnClanLoaded(int position, Clan clan, BattleClanData data)
    {
        if (Core.State.IsUserClan(clan))
            Show();
    }

    private void Show()
    {
        var texts = VLGC.Features.Localization();
        // The countdown stops at zero: a battle due at 1000 seen at 1005 gives 0, not -5.
        var value = State switch
        {
            CardState.CountDown => DateUtils.SecondsToHHMMSS(Math.Max(0, (BattleEvent?.NextBattleTime ?? 0) - Now)),
            CardState.InBattle => Place(),
            CardState.EndingBattle => "…",
            CardState.EndBattle => texts.Get("CLANS_BATTLE_CARD_TAKE"),
            CardState.WaitBattle => texts.Get("CLANS_BATTLE_CARD_WAIT"),
            _ => "",
        };
        var title = "CLANS_BATTLE_CARD_TITLE";
        titleText.Text = texts.Get(title, Modificator.ToUpper);
        valueText.Text = value;
    }

    private string Place()
    {
        var index = rating.ToList().FindIndex(clan => Core.State.IsUserClan(clan.Id));
        // Index 0 gives "#1"; a clan not in the list gives "#?".
        return index < 0 ? "#?" : "#" + (index + 1).ToString(CultureInfo.InvariantCulture);
    }
}
