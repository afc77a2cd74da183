/*
 * Turns the battle's times, data and reward marks into a single stage and reacts when that stage
 * changes. UpdateCardWithEvent attaches the event and sets the first stage; after that the watch
 * calls OnTick about once a second, which compares the stored stage with a newly detected one.
 * Finished synchronisations reload the clans through the hooks, or offer a retry after a failure.
 * The event can outlive the card, so the card unsubscribes when destroyed and late answers check
 * Disposed.
 */
using Vorlane.Clans.Model;
using Vorlane.Clans.Model.Events;
using Vorlane.GameCore;
using Vorlane.GameCore.Features.Chronometer;

namespace Vorlane.Clans.Controller.Events;

/// <summary>
/// The card of the clan battle: which stage the battle is in, kept fresh by synchronisations that the stage asks for, and the competing
/// clans for its view. A concrete card gives its look and fills the hooks.
/// </summary>
public abstract class BattleEventCard : EventCard
{
    /// <summary>
    /// Counted in calls of OnTick, not in measured time. BattleEvent refuses unforced requests for
    /// 120 seconds after its last answer, so at one tick a second roughly every fourth request gets
    /// through.
    /// </summary>
    private const float SynchronizePeriod = 30;

    private readonly BattleWatch watch = new();
    private float synchronizeTimer = SynchronizePeriod;
    private CardState state = CardState.Undefined;

    // Kept as the card always had it: nothing sets it, so a card takes any battle.
    private readonly long battleId = -1;

    public enum CardState
    {
        Undefined = 0,
        CountDown = 1,
        WaitBattle = 2,
        InBattle = 3,
        EndingBattle = 4,
        EndBattle = 5,
        Close = 6,
    }

    public CardState State
    {
        get => state;
        set
        {
            if (state == value)
                return;
            // Stored before the hook runs, so OnStateChanged already reads the new stage.
            state = value;
            OnStateChanged();
        }
    }

    public BattleEvent? BattleEvent => watch.Battle;

    protected ChronometerFeature? Chronometer { get; private set; }

    protected long Now => Chronometer?.ActualTime ?? Core.ActualTime;

    public void OpenBattle() => FragmentsSystem?.ShowFragment(GameCore.Features.Screens.ClanFragmentKind.BattleEvent, null);

    public override bool UpdateCardWithEvent(ClanEvent? clanEvent)
    {
        if (clanEvent is not BattleEvent battleEvent)
            return false;
        if (battleId > 0 && battleEvent.Battle?.Id != battleId)
            return false;
        // Comes before DetectState, which reads the event from the watch. Only the first event is
        // kept, so repeated calls do not subscribe twice.
        watch.Hear(battleEvent, OnEventSynchronized);

        // Set before the tick, so a first stage is not taken for a change that would invalidate
        // the event or destroy the card.
        State = DetectState();
        OnTick();
        LoadRating();
        return true;
    }

    /// <summary>The stage the battle is in, by the server's time.</summary>
    public CardState DetectState()
    {
        if (BattleEvent is not { } battleEvent)
            return CardState.Undefined;
        var now = Now;
        var battle = battleEvent.Battle;
        if (battle is not null && battle.IsOnProcess(now) && battleEvent.HaveBattle)
            return CardState.InBattle;
        // An unknown time of -1 also lands here. With the next battle at 1000 and now at 1001, the
        // card waits if the clan has no battle and closes if it has one.
        if (battleEvent.NextBattleTime < now)
            return battleEvent.HaveBattle ? CardState.Close : CardState.WaitBattle;
        // The flag is set only by an answer received at or after the battle's end, so this stage
        // lasts until the final standings arrive.
        if (battle is not null && !battle.FinalBattleDataWasLoaded)
            return CardState.EndingBattle;
        if (battle is not null && (!battleEvent.IsBattleRewardTaken(battle.Id) || (!battleEvent.IsTopRewardTaken(battle.Id) && battleEvent.IsPlayerOnTop())))
            return CardState.EndBattle;
        if (now < battleEvent.NextBattleTime)
            return CardState.CountDown;
        // Reached only when now equals NextBattleTime, as the checks above take every earlier and
        // later second.
        return battleEvent.HaveBattle ? CardState.Undefined : CardState.CountDown;
    }

    /// <summary>A change of stage brings the data it needs; between changes an unforced synchronisation is asked for now and then.</summary>
    protected virtual void OnTick()
    {
        if (BattleEvent is not { } battleEvent)
            return;
        var detected = DetectState();
        if (detected == state)
        {
            synchronizeTimer -= 1;
            if (synchronizeTimer <= 0)
            {
                synchronizeTimer = SynchronizePeriod;
                battleEvent.SynchronizeBattle(force: false);
            }

            return;
        }

        // Forced, because the usual 120-second limit could hold back the final standings; other
        // changes ask for the whole clans state instead.
        if (detected == CardState.EndingBattle)
            battleEvent.SynchronizeBattle(force: true);
        else
            battleEvent.Invalidate();
        synchronizeTimer = SynchronizePeriod;
        // A countdown that follows another stage, such as EndBattle once the rewards are taken,
        // ends this card. From Undefined it is simply the first stage and the card stays.
        if (detected == CardState.Close || (detected == CardState.CountDown && state != CardState.Undefined))
        {
            DestroyCard();
            return;
        }

        State = detected;
    }

    protected virtual void OnStateChanged() { }

    protected abstract void OnStartLoadingRatingData();

    protected abstract void SetupClansData(IList<BattleClanData> clans);

    /// <summary>
    /// Position counts from 1. Calls for other clans come as their loads finish, so in no fixed
    /// order, and a failed load brings none.
    /// </summary>
    protected abstract void OnClanLoaded(int position, Clan clan, BattleClanData data);

    protected override void OnInjectFinish() => Chronometer = VLGC.Features.Chronometer();

    protected override void OnUpdate() => watch.Update(Clock.DeltaTime, OnTick);

    protected override void OnDestroy()
    {
        base.OnDestroy();
        watch.Stop(OnEventSynchronized);
    }

    private void OnEventSynchronized()
    {
        if (Disposed || BattleEvent is not { } battleEvent)
            return;
        if (battleEvent.IsSynchronizeSuccess)
            LoadRating();
        else
            ShowError(() => battleEvent.SynchronizeBattle(force: true));
    }

    private void LoadRating()
    {
        OnStartLoadingRatingData();
        BattleWatch.Rank(BattleEvent, SetupClansData, LoadClan);
    }

    private void LoadClan(int place, BattleClanData? data)
    {
        if (data is null)
            return;
        // The player's own clan is already in the state, so it is reported at once without a load.
        if (Core.State.IsUserClan(data.Id) && Core.State.Clan is { } own)
        {
            OnClanLoaded(place, own, data);
            return;
        }

        Core.State.ClanCache?.LoadClanAsync(data.Id, false, clan =>
        {
            if (!Disposed)
                OnClanLoaded(place, clan, data);
        }, (code, message) => Logger.Warning(nameof(BattleEventCard), FormattableString.Invariant($"LoadClan: {code}; {message}")));
    }
}
