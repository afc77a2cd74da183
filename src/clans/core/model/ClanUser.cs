namespace Vorlane.Clans.Model;

/// <summary>A member of a clan, or an applicant. Objects keep their identity across reloads, so views that hold one see its updates.</summary>
public sealed class ClanUser
{
    private const double SameBattleScore = 0.0010000000474974513;

    public ClanUser() { }

    public ClanUser(JsonData? record) => FromJson(record);

    public string? Id { get; set; }

    public string? ClanId { get; set; }

    public ClanRole Role { get; set; }

    public long OnlineDate { get; set; }

    public long JoinDate { get; set; }

    public double Score { get; set; }

    public ulong DonationCount { get; set; }

    public long DonationsGiven { get; set; }

    public long DonationsRequested { get; set; }

    public bool PushesEnabled { get; set; }

    /// <summary>-1 when the member takes part in no battle; a record without it says so.</summary>
    public long BattleId { get; set; }

    public double BattleStartScore { get; set; }

    public double BattleScore { get; set; }

    public static string? IdFromUserData(JsonData? record) => record is { HasValue: true } ? record["player_id"].AsString : null;

    /// <summary>Fields that the record lacks keep their values, but for the battle's, which a record without them resets.</summary>
    public void FromJson(JsonData? record)
    {
        if (record is not { HasValue: true })
            return;

        Id = record["player_id"].StringOr(Id);
        ClanId = record["clan_id"].StringOr(ClanId);
        Role = (ClanRole)record["role"].IntOr((int)Role);
        OnlineDate = record["last_online_date"].LongOr(OnlineDate);
        JoinDate = record["date_clan_join"].LongOr(JoinDate);
        Score = record["score"].DoubleOr(Score);
        DonationCount = record["donation_count"].HasValue ? (ulong)Math.Max(0, record["donation_count"].AsLong) : DonationCount;
        DonationsGiven = record["donations_given"].LongOr(DonationsGiven);
        DonationsRequested = record["donations_requested"].LongOr(DonationsRequested);
        PushesEnabled = record["accept_pushes"].BoolOr(PushesEnabled);
        BattleId = record["battle_id"].LongOr(-1);
        BattleStartScore = record["battle_start_score"].DoubleOr(0);
        BattleScore = record["battle_score"].DoubleOr(0);
    }

    public void Promote() => Role = ClanRoleUtils.Promote(Role);

    public void Demote() => Role = ClanRoleUtils.Demote(Role);

    public static int SortById(ClanUser? a, ClanUser? b) =>
        Absent(a, b) ?? string.CompareOrdinal(a!.Id, b!.Id);

    /// <summary>Higher scores first.</summary>
    public static int SortByScore(ClanUser? a, ClanUser? b) => Absent(a, b) ?? b!.Score.CompareTo(a!.Score);

    /// <summary>Higher battle scores first; nearly equal ones by id.</summary>
    public static int SortByBattleScore(ClanUser? a, ClanUser? b) => Absent(a, b) ?? (Math.Abs(a!.BattleScore - b!.BattleScore) < SameBattleScore
        ? string.CompareOrdinal(a.Id, b.Id)
        : b.BattleScore.CompareTo(a.BattleScore));

    private static int? Absent(ClanUser? a, ClanUser? b) => (a, b) switch
    {
        (null, null) => 0,
        (null, _) => -1,
        (_, null) => 1,
        _ => null,
    };
}
