using System.Text.RegularExpressions;
using Dapper;
using Vorlane.Server.Storage;

namespace Vorlane.Server.Tests;

/// <summary>A page of a top, a timeline or a chat must walk an index and stop, never scan or sort a whole table.</summary>
public sealed partial class IndexTests : ClansTest
{
    public static TheoryData<string, bool> Pages => new()
    {
        { PagedQueries.Clans(PagedQueries.AllClans), false },
        { PagedQueries.Clans(PagedQueries.ClansOfCountry), false },
        { PagedQueries.Clans(PagedQueries.NewClans), true },
        { PagedQueries.ClanGains(inCountry: false), false },
        { PagedQueries.ClanGains(inCountry: true), false },
        { PagedQueries.Players(inCountry: false), false },
        { PagedQueries.Players(inCountry: true), false },
        { PagedQueries.PlayerGains(inCountry: false), false },
        { PagedQueries.PlayerGains(inCountry: true), false },
        { PagedQueries.ClanTimeline, false },
        { PagedQueries.Posts(inCountry: false), false },
        { PagedQueries.Posts(inCountry: true), false },
        { Ranks.Counting("clans", PagedQueries.ClansOfCountry, "score", "id"), false },
        { Ranks.Counting("clan_gains", "kind = @Kind AND start = @Start AND country = @country", "gained", "clan_id"), false },
        { Ranks.Counting("players", "1", "score", "id"), false },
        { Ranks.Counting("player_gains", "kind = @Kind AND start = @Start", "gained", "player_id"), false },
    };

    [Theory]
    [MemberData(nameof(Pages))]
    public void APageWalksAnIndex(string query, bool sortsWhatTheIndexFinds)
    {
        using var db = Database();
        var parameters = new DynamicParameters();
        foreach (var name in Parameter().Matches(query).Select(match => match.Groups[1].Value).Distinct())
            parameters.Add(name, name is "Hidden" or "OwnOnly" ? new long[] { 311 } : 1);

        var plan = db.Query<(long, long, long, string Detail)>($"EXPLAIN QUERY PLAN {query}", parameters).Select(row => row.Detail).ToList();
        Assert.DoesNotContain(plan, step => WholeTable().IsMatch(step));
        if (!sortsWhatTheIndexFinds)
            Assert.DoesNotContain(plan, step => step.Contains("TEMP B-TREE", StringComparison.Ordinal));
        Assert.Contains(plan, step => step.Contains("INDEX", StringComparison.Ordinal));
    }

    [GeneratedRegex(@"@(\w+)")]
    private static partial Regex Parameter();

    [GeneratedRegex(@"^SCAN \w+$")]
    private static partial Regex WholeTable();
}
