using Dapper;
using Vorlane.Server.Storage;

namespace Vorlane.Server.Tests;

/// <summary>
/// How commands share the database: readers answer from what is committed while the writer works, a read that must write is done
/// again in the writer's turn, a kept statement answers for the values bound to it now, and what the log holds reaches the file.
/// </summary>
public sealed class DatabaseTests : IDisposable
{
    private static readonly TimeSpan Deadlock = TimeSpan.FromSeconds(30);

    private readonly string folder = Directory.CreateTempSubdirectory("vorlane-database-").FullName;
    private readonly Database database;

    public DatabaseTests()
    {
        database = Database.Open(folder);
        database.Transact(db => db.Execute("CREATE TABLE notes (n INTEGER)"));
    }

    public void Dispose()
    {
        database.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public async Task ReadersGoOnWhileTheWriterWorksAndSeeOnlyWhatIsCommitted()
    {
        using var written = new ManualResetEventSlim();
        using var finish = new ManualResetEventSlim();
        var writing = database.TransactAsync(db =>
        {
            db.Execute("INSERT INTO notes VALUES (1)");
            written.Set();
            return finish.Wait(Deadlock);
        });
        Assert.True(written.Wait(Deadlock));

        var during = await Count().WaitAsync(Deadlock);
        finish.Set();
        Assert.True(await writing);
        Assert.Equal((0L, 1L), (during, await Count()));
    }

    [Fact]
    public async Task AReadThatMustWriteIsDoneAgainInTheWritersTurnAndARefusalIsNot()
    {
        var runs = 0;
        var seen = await database.ReadAsync(db =>
        {
            runs++;
            db.Execute("INSERT INTO notes VALUES (1)");
            return db.ExecuteScalar<long>("SELECT count(*) FROM notes");
        });
        Assert.Equal((2, 1L, 1L), (runs, seen, await Count()));

        runs = 0;
        await Assert.ThrowsAsync<RefusedException>(() => database.ReadAsync<long>(_ => throw RefusedException.NotFound($"Refused on run {++runs}.")));
        Assert.Equal(1, runs);
    }

    [Fact]
    public void AKeptStatementAnswersForTheValuesBoundNow()
    {
        database.Transact(db =>
        {
            db.Execute("INSERT INTO notes VALUES (@n)", Enumerable.Range(1, 30).Select(n => new { n }));
            const string Page = "SELECT n FROM notes WHERE n > @after ORDER BY n LIMIT @size";
            Assert.Equal([11, 12, 13], db.Query<long>(Page, new { after = 10, size = 3 }));
            Assert.Equal([21, 22], db.Query<long>(Page, new { after = 20, size = 2 }));

            // Each length of a list is a text of its own, more of them than are kept.
            for (var length = 1; length <= 250; length++)
                Assert.Equal(Math.Min(length, 30), db.Query<long>("SELECT n FROM notes WHERE n IN @ns", new { ns = Enumerable.Range(1, length) }).Count());

            // The same text again while its first reader is still open.
            const string Below = "SELECT n FROM notes WHERE n <= @most ORDER BY n";
            foreach (var most in db.Query<long>(Below, new { most = 3 }, buffered: false))
                Assert.Equal(most, db.Query<long>(Below, new { most }).Count());
        });
    }

    [Fact]
    public async Task ManyCommitsAreCopiedIntoTheFileAndSurviveAReopening()
    {
        for (var n = 0; n < 1000; n++)
            await database.TransactAsync(db => db.Execute("INSERT INTO notes VALUES (@n)", new { n }));
        database.Dispose();

        using var reopened = Database.Open(folder);
        Assert.Equal(1000, await reopened.ReadAsync(db => db.ExecuteScalar<long>("SELECT count(*) FROM notes")));
    }

    private Task<long> Count() => database.ReadAsync(db => db.ExecuteScalar<long>("SELECT count(*) FROM notes"));
}
