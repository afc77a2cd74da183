using Vorlane.Clans.Model.Perks;

namespace Vorlane.Clans.Model;

/// <summary>The player's reward in the clan top.</summary>
public readonly record struct ClanTop(long RewardDate, int RewardPlace);

/// <summary>What the player's clan has for him now: the chat counters, donations, the battle and the active perks.</summary>
public sealed class PlayerMainInfo
{
    public PlayerMainInfo(JsonData response)
    {
        LastEntry = response["last_entry"].LongOr(0);
        Unread = response["unread"].LongOr(0);
        ClanEntry = response["clan_entry"].LongOr(-1);
        DonationsAmount = response["amount_donations"].LongOr(0);
        var top = response["top"];
        ClanTop = new ClanTop(top["date_reward"].LongOr(0), top["place_reward"].IntOr(0));
        NextBattleTime = response["next_battle_time"].LongOr(-1);
        HaveBattle = response["have_battle"].BoolOr(false);
        Events = response["events"];
        GivenResources = [.. response["given_resources"].Children.Select(id => id.AsLong)];
        ActivePerks = [.. response["perks"].Children.Select(GamePerk.FromJson)];
    }

    /// <summary>The newest clan chat entry that the player has read.</summary>
    public long LastEntry { get; }

    public long Unread { get; }

    /// <summary>The clan's newest entry when <see cref="Unread"/> was counted; -1 from a server that does not say.</summary>
    public long ClanEntry { get; }

    public long DonationsAmount { get; }

    public ClanTop ClanTop { get; }

    /// <summary>-1 when none is known.</summary>
    public long NextBattleTime { get; }

    public bool HaveBattle { get; }

    /// <summary>Absent when the answer has none.</summary>
    public JsonData Events { get; }

    public IReadOnlyList<long> GivenResources { get; }

    public IReadOnlyList<GamePerk> ActivePerks { get; }
}
