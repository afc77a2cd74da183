using Vorlane.Server.Storage;

namespace Vorlane.Server.Clans;

/// <summary>A clan's places in the tops, as far as <see cref="Ranks"/> counts them.</summary>
internal static class Places
{
    /// <summary>In the top of all clans, or of the clan's country.</summary>
    /// <remarks>Kept until the clans change: a clan view and every top page that its members open ask for it.</remarks>
    public static long OfClan(SqliteConnection db, Clan clan, bool inCountry) => clan.IsDeleted
        ? 0
        : AnswerCache.Kept(
            db,
            FormattableString.Invariant($"place {clan.Id} {clan.Score:R} {(inCountry ? "in " + clan.Country : "world")}"),
            Tables.Clans,
            () =>
            {
                using var count = Statement.Of(db, inCountry ? InCountry : InWorld);
                count.Bind(count.Parameter("@Score"), clan.Score).Bind(count.Parameter("@Id"), clan.Id);
                if (inCountry)
                    count.Bind(count.Parameter("@Country"), clan.Country);
                return Ranks.Place(count.OptionalScalar() ?? 0);
            },
            _ => sizeof(long));

    private static readonly string InWorld = Ranks.Counting("clans", "deleted = 0", "score", "id");
    private static readonly string InCountry = Ranks.Counting("clans", "deleted = 0 AND country = @Country", "score", "id");

    /// <summary>In the top of a day or a week, by what the clan has gained in it.</summary>
    public static long InGains(SqliteConnection db, long clanId, double gained, Period period, long start, string? country)
    {
        using var count = Statement.Of(db, country is null ? GainsInWorld : GainsInCountry);
        count.Bind(count.Parameter("@Kind"), (long)period).Bind(count.Parameter("@Start"), start)
            .Bind(count.Parameter("@Score"), gained).Bind(count.Parameter("@Id"), clanId);
        if (country is not null)
            count.Bind(count.Parameter("@country"), country);
        return Ranks.Place(count.OptionalScalar() ?? 0);
    }

    private static readonly string GainsInWorld = Ranks.Counting("clan_gains", "kind = @Kind AND start = @Start", "gained", "clan_id");
    private static readonly string GainsInCountry =
        Ranks.Counting("clan_gains", "kind = @Kind AND start = @Start AND country = @country", "gained", "clan_id");
}
