using Vorlane.Clans.Networking;
using Vorlane.Clans.Settings;
using Vorlane.GameCore;

namespace Vorlane.Clans.Model.Events;

/// <summary>
/// The clan battle: which battle the player's clan is in, when the next one starts, its clans and its member top, whether it is worth
/// showing, and its two rewards, the clan's by its place and the player's by his place in the top.
/// </summary>
public sealed class BattleEvent(ClanCore core, BattleEventDefaults defaults, ServerConnection connection) : ClanEvent
{
    /// <summary>The shortest time, in seconds, between two synchronisations that are not forced.</summary>
    public const long ValidTime = 120;

    private const string LogTag = nameof(BattleEvent);

    private readonly List<ClanUser> leaderTop = [];
    private long battleId;
    private bool needNotify;
    private bool onSynchronize;
    private bool synchronizeFailed;
    private long lastSynchronizationTime;
    private PLong lastTakenRewardBattleId;
    private PLong lastTakenTopRewardId;
    private PLong lastTopPositionIdInAnalytics;

    /// <summary>After every synchronisation, good or failed, and after every attempt at the top reward.</summary>
    public event Block? OnSynchronizeFinished;

    public override EventType EventType => EventType.Battle;

    public BattleEventDefaults Defaults => defaults;

    /// <summary>Unix seconds; -1 while none is known.</summary>
    public long NextBattleTime { get; private set; } = -1;

    public Battle? Battle { get; private set; }

    public bool HaveBattle { get; private set; }

    /// <summary>The battle's best members, best first.</summary>
    public IReadOnlyList<ClanUser> LeaderTop => leaderTop;

    public bool IsTopRewardTakeOnProcess { get; private set; }

    public bool IsSynchronizeSuccess => !synchronizeFailed;

    /// <summary>
    /// Under way: while a battle runs; after it while a reward waits; else from "time_to_alert" before the next battle, and once its time
    /// has come while the clan has no battle.
    /// </summary>
    public override bool EventInProccess
    {
        get
        {
            var now = core.ActualTime;
            if (Battle is { } battle)
            {
                if (battle.IsOnProcess(now))
                    return true;
                // A battle over with nothing left to take falls through to the next one's countdown.
                if (now >= battle.EndDate && (lastTakenRewardBattleId < battle.Id || (lastTakenTopRewardId < battle.Id && IsPlayerOnTop())))
                    return true;
            }

            if (NextBattleTime < 0)
                return false;
            var wait = NextBattleTime - now;
            return wait <= 0 ? !HaveBattle : wait <= defaults.TimeToAlert;
        }
    }

    /// <summary>From the player's main information; what changes forces a synchronisation.</summary>
    public void UpdateBattleData(long battleId, long nextBattleTime, bool haveBattle)
    {
        if (battleId == this.battleId && nextBattleTime == NextBattleTime && haveBattle == HaveBattle && Battle?.Id == battleId)
            return;
        (this.battleId, NextBattleTime, HaveBattle) = (battleId, nextBattleTime, haveBattle);
        SynchronizeBattle(force: true);
    }

    /// <summary>Fetches the battle and its top. One runs at a time, and one not forced at most every <see cref="ValidTime"/> seconds.</summary>
    public void SynchronizeBattle(bool force)
    {
        if (onSynchronize || (!force && core.ActualTime < lastSynchronizationTime + ValidTime))
            return;

        onSynchronize = true;
        if (Battle is { } held && held.Id != battleId)
            StopEvent();

        if (battleId <= 0 && NextBattleTime <= 0)
            BattleReceived(null);
        else if (Battle is { } battle)
            connection.GetBattleInfo(battle, BattleReceived, SynchronizeFailed);
        else
            connection.GetBattleInfo(battleId, BattleReceived, SynchronizeFailed);
    }

    /// <summary>From 1; -1 when the player is not in the top.</summary>
    public int TakeRewardPosition()
    {
        var player = core.State.User?.Id;
        var index = leaderTop.FindIndex(user => player is not null && string.Equals(user.Id, player, StringComparison.Ordinal));
        return index < 0 ? -1 : index + 1;
    }

    public bool IsTopRewardPlace(int place) => place >= 1 && place <= defaults.NumberOfPersonalPrizes;

    public bool IsPlayerOnTop() => IsTopRewardPlace(TakeRewardPosition());

    public bool IsBattleRewardTaken(long id) => lastTakenRewardBattleId >= id;

    public bool IsTopRewardTaken(long id) => lastTakenTopRewardId >= id;

    public bool CanTakeTopReward() => Battle is { } battle && lastTakenTopRewardId < battle.Id && IsPlayerOnTop();

    /// <summary>The clan's reward, by its place among the battle's clans, once per battle. The screen offers it only after the end.</summary>
    public void TakeBattleReward()
    {
        if (Battle is not { } battle || lastTakenRewardBattleId >= battle.Id || battle.ClansData.Count == 0 || core.State.Clan is not { } clan)
            return;
        var index = battle.ClansData.ToList().FindIndex(entry => string.Equals(entry.Id, clan.Id, StringComparison.Ordinal));
        if (index < 0)
            return;

        // Granted first: the game saves at the end of the frame, so the reward and its mark land in the same save.
        core.State.Game?.GiveClanBattleReward(index + 1);
        lastTakenRewardBattleId = battle.Id;
        SynchronizeBattle(force: true);
    }

    /// <summary>The player's reward, by his place in the top, once the server agrees; a refusal marks it taken all the same.</summary>
    public void TakeTopReward()
    {
        var place = TakeRewardPosition();
        if (IsTopRewardTakeOnProcess || Battle is not { } battle || lastTakenTopRewardId >= battle.Id || !IsTopRewardPlace(place))
            return;

        IsTopRewardTakeOnProcess = true;
        connection.GrabBattleReward(core.State.Game?.PlayerId, battle.Id, answer =>
        {
            IsTopRewardTakeOnProcess = false;
            if (answer.IsSuccess)
                core.State.Game?.GiveClanTopReward(place);
            lastTakenTopRewardId = Math.Max(lastTakenTopRewardId, battle.Id);
            OnSynchronizeFinished.SafeInvoke();
        }, (code, message) =>
        {
            IsTopRewardTakeOnProcess = false;
            OnSynchronizeFinished.SafeInvoke();
            Logger.Log(LogTag, $"TakeTopReward: {code}; {message}");
        });
    }

    /// <summary>A new best place in the top, not yet reported.</summary>
    public bool CanWeSendAnalytics() => lastTopPositionIdInAnalytics < TakeRewardPosition();

    public void ReplaceLastTopPositionIdInAnalytics() => lastTopPositionIdInAnalytics = TakeRewardPosition();

    public override void ExecuteEvent() => SynchronizeBattle(force: false);

    public override void StopEvent()
    {
        Battle = null;
        base.StopEvent();
    }

    public JsonData ToJson() => new()
    {
        ["rwrd_id"] = lastTakenRewardBattleId,
        ["rwrd_top_key"] = lastTakenTopRewardId,
        ["lst_top_anltcs_key"] = lastTopPositionIdInAnalytics,
    };

    /// <summary>A mark that is missing or does not read is 0.</summary>
    public void FromJson(JsonData data)
    {
        lastTakenRewardBattleId = data["rwrd_id"].AsPLong;
        lastTakenTopRewardId = data["rwrd_top_key"].AsPLong;
        lastTopPositionIdInAnalytics = data["lst_top_anltcs_key"].AsPLong;
    }

    private void BattleReceived(Battle? battle)
    {
        var now = core.ActualTime;
        needNotify |= !ReferenceEquals(battle, Battle);
        Battle = battle;
        lastSynchronizationTime = now;
        if (battle is not null && now >= battle.EndDate)
            battle.FinalBattleDataWasLoaded = true;

        if (battleId < 0)
        {
            leaderTop.Clear();
            SynchronizeFinished();
        }
        else
        {
            connection.GetBattleTopUsers(battleId, _ => SynchronizeFinished(), SynchronizeFailed, leaderTop);
        }
    }

    private void SynchronizeFinished()
    {
        leaderTop.Sort(ClanUser.SortByBattleScore);
        (onSynchronize, synchronizeFailed) = (false, false);
        if (core.State.ProfileCache is { } profiles && leaderTop.Count > 0)
            profiles.LoadPlayersAsync(leaderTop.Select(user => user.Id).OfType<string>(), null, (code, message) => Logger.Log(LogTag, $"LoadPlayers: {code}; {message}"));
        if (needNotify)
        {
            needNotify = false;
            InvokeEventStateChanged();
        }

        OnSynchronizeFinished.SafeInvoke();
    }

    private void SynchronizeFailed(long code, string? message)
    {
        (onSynchronize, synchronizeFailed) = (false, true);
        Logger.Log(LogTag, $"SynchronizeBattle: {code}; {message}");
        OnSynchronizeFinished.SafeInvoke();
    }
}
