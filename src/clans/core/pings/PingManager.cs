/*
 * Decides whether a clan mate may be pinged, sends the ping through the core and remembers when it
 * succeeded. PingPlayer repeats the check of CanPingPlayer before sending, and a ping enters the
 * state only on success. ToJson and FromJson carry that state through the save, pruning expired
 * entries both ways.
 */
using Vorlane.Clans.Analytics;
using Vorlane.Clans.Model;
using Vorlane.Clans.Modules;
using Vorlane.GameCore.Features.Chronometer;
using Vorlane.GameServer;

namespace Vorlane.Clans.Pings;

/// <summary>Lets the player nudge a clan mate, at most once a cooldown each. Always present, though the parameters may switch it off.</summary>
public sealed class PingManager(ClanCore core, ChronometerFeature chronometer) : ClanModule
{
    public const string PingIsNotAvailable = "Ping is not available";

    private readonly PingParams pingParams = core.Params.Ping;
    private PingState state = new();

    public override string SaveKey => "pngs";

    /// <summary>Seconds since the first launch.</summary>
    public long CurrentTime => chronometer.TotalTime;

    public long Cooldown => pingParams.PingCooldown;

    public bool Enabled => pingParams.Enabled;

    public PingAvailability CanPingPlayer(string? playerId, Clan? clan)
    {
        var own = core.State;
        // IsUserInClan is tested before User is dereferenced, so keep that order. A null TimeLeft
        // tells these refusals from a running cooldown.
        if (!pingParams.Enabled || playerId is null || string.Equals(playerId, own.Game?.PlayerId, StringComparison.Ordinal) || !own.IsUserInClan
            || !own.IsUserClan(clan) || !own.User!.Role.IsClanMember())
            return PingAvailability.Unavailable;

        // With a cooldown of 60 and a ping at 100, time 130 gives unavailable with 30 left, and
        // time 160 gives available.
        return state.GetTimeLeftToNextPing(playerId, CurrentTime, Cooldown) is { } left ? new(false, left) : new(true, null);
    }

    public void PingPlayer(IPlayerProfile profile, Clan clan, Block? onSuccess, FailBlock? onFail)
    {
        if (!CanPingPlayer(profile.Id, clan).Available)
        {
            onFail.SafeInvoke(-1, PingIsNotAvailable);
            return;
        }

        var game = core.State.Game!;
        var ping = new PingToSend(profile.Id, game.PlayerId, clan.Id ?? "", profile.Nickname, game.Nickname, clan.Title);
        core.PingPlayer(ping, () =>
        {
            // The cooldown counts from the arrival of the answer, not from the sending, and a
            // failed ping starts none.
            state.AddPing(new PlayerPing(ping.PlayerId, CurrentTime));
            AnalyticsExtension.ReportPlayerPing(core.State.Analytics, ping);
            onSuccess.SafeInvoke();
        }, onFail);
    }

    public override JsonData ToJson()
    {
        state.ClearObsoletePings(CurrentTime, Cooldown);
        return state.ToJson();
    }

    public override void FromJson(JsonData data)
    {
        state = PingState.FromJson(data);
        state.ClearObsoletePings(CurrentTime, Cooldown);
    }
}
