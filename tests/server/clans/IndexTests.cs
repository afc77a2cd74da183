/*
 * Asks SQLite for the plan of each paged or rank-counting query listed here and judges the plan's
 * text, without running the query itself. Pages pairs each query with a flag that permits a sort,
 * and the one test opens the server's own database file, so the verdict rests on the tables and
 * indexes found there.
 */
using System.Text.RegularExpressions;
using Dapper;
using Vorlane.Server.Storage;

namespace Vorlane.Server.Tests;

/// <summary>A page of a top, a timeline or a chat must walk an index and stop, never scan or sort a whole table.</summary>
public sealed partial class IndexTests : ClansTest
{
    /// <summary>
    /// The flag permits sorting the rows that an index has found; NewClans alone has it. A new
    /// query is checked only once it has a row here.
    /// </summary>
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
        { PagedQueries.ClanTimeline(0, 0), false },
        { PagedQueries.ClanTimeline(1, 2), false },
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

        // Every name that a page's query may use: SQLite refuses a query that leaves one unbound, so a new name shows here.
        var values = new
        {
            Kind = 1,
            Start = 1,
            country = 1,
            since = 1,
            size = 1,
            offset = 1,
            clanId = 1,
            anchor = 1,
            reader = 1,
            Score = 1,
            Id = 1,
            Hidden1 = 311,
            OwnOnly1 = 311,
            OwnOnly2 = 312,
        };

        var plan = db.Query<PlanStep>($"EXPLAIN QUERY PLAN {query}", values).Select(step => step.Detail).ToList();
        // A step that ends after SCAN and a table name reads the whole table. SCAN clans USING
        // INDEX goes on after the name, so the pattern lets it pass.
        Assert.DoesNotContain(plan, step => WholeTable().IsMatch(step));
        // SQLite reports a sort as USE TEMP B-TREE FOR ORDER BY, so without the flag the index
        // itself must yield the page's order.
        if (!sortsWhatTheIndexFinds)
            Assert.DoesNotContain(plan, step => step.Contains("TEMP B-TREE", StringComparison.Ordinal));
        // Keeps the checks above from passing on an empty plan, or on one that uses nothing but an
        // integer primary key.
        Assert.Contains(plan, step => step.Contains("INDEX", StringComparison.Ordinal));
    }

    [GeneratedRegex(@"^SCAN \w+$")]
    private static partial Regex WholeTable();

    internal sealed record PlanStep(string Detail);
}
