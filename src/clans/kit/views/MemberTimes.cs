using Vorlane.GameCore;
using Vorlane.GameCore.Features.Localization;
using Vorlane.Utils;

namespace Vorlane.Clans.Controller.Views;

/// <summary>
/// How long a member has been away and in the clan, as every clans screen writes it. The player is always online to herself: the
/// server notes a visit only now and then, so her own row would otherwise say she left minutes ago.
/// </summary>
public static class MemberTimes
{
    /// <summary>The seconds since the member was last seen; none for the player herself.</summary>
    public static long AwaySeconds(long onlineDate, long now, bool isSelf) => isSelf ? 0 : Math.Max(0, now - onlineDate);

    public static bool IsOnline(long awaySeconds) => TimeSpan.FromSeconds(awaySeconds).ToTimedMessage().Key == "JUST_NOW";

    /// <summary>"online now", or "away for" and the time.</summary>
    public static string Seen(long awaySeconds)
    {
        var localization = VLGC.Features.Localization();
        var seen = TimeSpan.FromSeconds(awaySeconds).ToTimedMessage();
        return seen.Key == "JUST_NOW"
            ? localization.Get("CLANS_ONLINE")
            : $"{localization.Get("CLANS_OFFLINE")} {localization.Get(seen.Key, seen.ValueCount)}";
    }

    /// <summary>From the moment the member joined, to the minute: a member of a few minutes is not a day old in the clan.</summary>
    public static string InClan(long joinDate, long now)
    {
        var localization = VLGC.Features.Localization();
        var stay = TimeSpan.FromSeconds(Math.Max(0, now - joinDate)).ToTimedMessage();
        return stay.Key == "JUST_NOW"
            ? localization.Get("CLANS_IN_CLAN_JUST_JOINED")
            : $"{localization.Get("CLANS_IN_CLAN")} {localization.Get(stay.Key, stay.ValueCount)}";
    }
}
