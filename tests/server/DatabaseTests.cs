using System.Diagnostics;
using Dapper;
using Microsoft.Data.Sqlite;
using Vorlane.Server.Clans;
using Vorlane.Server.Storage;

namespace Vorlane.Server.Tests;

/// <summary>
/// How commands share the database: readers answer from what is committed while the writer works, a read that must write is done
/// again in the writer's turn, turns waiting together share a transaction but fail alone, marks are seen before they are written, a kept statement answers for the values bound to it now, and
/// what the log holds reaches the file.
/// </summary>
public sealed class DatabaseTests : IDisposable
{
    /// <summary>How long a wait for one step, or for work that counts its steps, sees nothing move before it takes it for stuck.</summary>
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
    public async Task ACommitTellsTheTopicsThatItsTriggersNamedAndAReadAfterTheCloseFailsInsteadOfWaiting()
    {
        database.Transact(db => db.Execute($"CREATE TEMP TRIGGER note_added AFTER INSERT ON notes BEGIN SELECT {Database.MovedFunction}('note ' || NEW.n); END"));
        List<string[]> heard = [];
        database.Moved += topics => heard.Add([.. topics.Order()]);
        await database.TransactAsync(db => db.Execute("INSERT INTO notes VALUES (1), (2)"));
        await database.TransactAsync(db => db.Execute("UPDATE notes SET n = n + 10"));
        await Assert.ThrowsAsync<SqliteException>(() => database.TransactAsync(db => db.Execute("INSERT INTO notes VALUES (3); SELECT * FROM missing")));
        await database.TransactAsync(db => db.Execute("INSERT INTO notes VALUES (4)"));
        // The writer takes its turns in order: this one is answered after the one before it told what it moved.
        await database.TransactAsync(_ => true);
        Assert.Equal([["note 1", "note 2"], ["note 4"]], heard);

        database.Dispose();
        await Assert.ThrowsAsync<ObjectDisposedException>(() => Count().WaitAsync(Deadlock));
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

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task TurnsWaitingTogetherAreEachUndoneAloneAndAnsweredOnlyOnceCommitted(bool failureEndsTheTransaction)
    {
        using var started = new ManualResetEventSlim();
        using var finish = new ManualResetEventSlim();
        var blocking = database.TransactAsync(_ =>
        {
            started.Set();
            return finish.Wait(Deadlock);
        });
        Assert.True(started.Wait(Deadlock));

        // These wait behind the first, and are taken together once it is done.
        var first = database.TransactAsync(db => db.Execute("INSERT INTO notes VALUES (1)"));
        var failing = database.TransactAsync<int>(db =>
        {
            db.Execute("INSERT INTO notes VALUES (2)");
            if (failureEndsTheTransaction)
                db.Execute("ROLLBACK");
            throw new InvalidOperationException("Refused.");
        });
        var last = database.TransactAsync(db =>
        {
            db.Execute("INSERT INTO notes VALUES (3)");
            return db.Query<long>("SELECT n FROM notes ORDER BY n").AsList();
        });
        finish.Set();
        Assert.True(await blocking);

        await first.WaitAsync(Deadlock);
        Assert.True(await Count() >= 1);
        await Assert.ThrowsAnyAsync<Exception>(() => failing);
        Assert.Equal([1L, 3L], await last);
        Assert.Equal(2L, await Count());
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

    [Fact]
    public async Task TheLogStaysWithinItsBoundWhileReadersNeverPause()
    {
        var logFolder = Directory.CreateTempSubdirectory("vorlane-log-").FullName;
        try
        {
            const long Bound = 100;
            const int Commits = 4000;
            // Each start of the log waits for the reads under way however slow a busy machine makes them, rather than giving up after
            // a second and letting the log grow by another bound's worth.
            using (var bounded = Database.Open(logFolder, logPages: Bound, logReadersWait: Deadlock))
            {
                await bounded.TransactAsync(db => db.Execute("CREATE TABLE pages (b BLOB)"));
                long committed = 0, reads = 0;
                var writing = Task.Run(async () =>
                {
                    // A page or two of log for each commit, about 6,000 in all.
                    for (var n = 0; n < Commits; n++)
                    {
                        await bounded.TransactAsync(db => db.Execute("INSERT INTO pages VALUES (zeroblob(3000))"));
                        Interlocked.Increment(ref committed);
                    }
                });
                // Readers always under way keep SQLite from starting the log again by itself.
                var readers = Enumerable.Range(0, 4).Select(_ => Task.Run(async () =>
                {
                    while (!writing.IsCompleted)
                    {
                        await bounded.ReadAsync(db => db.ExecuteScalar<long>("SELECT count(*) FROM pages"));
                        Interlocked.Increment(ref reads);
                    }
                })).ToList();
                await writing.WhileMoving(() => Interlocked.Read(ref committed), Deadlock, "The writer");
                await Task.WhenAll(readers).WhileMoving(() => Interlocked.Read(ref reads), Deadlock, "The readers");
                Assert.Equal(Commits, await bounded.ReadAsync(db => db.ExecuteScalar<long>("SELECT count(*) FROM pages")));

                // The log's file keeps the length that it reached: the bound, and the pages written until a copy finds it passed.
                var pages = new FileInfo(Path.Combine(logFolder, Database.FileName + "-wal")).Length / 4096;
                Assert.InRange(pages, 1, 20 * Bound);

                // The writer's starts of the log wait for the readers in their own way, which the writer's other waits keep.
                await WaitsForAHeldLock(bounded, logFolder);
            }

            using var reopened = Database.Open(logFolder);
            Assert.Equal(Commits, await reopened.ReadAsync(db => db.ExecuteScalar<long>("SELECT count(*) FROM pages")));
        }
        finally
        {
            Directory.Delete(logFolder, recursive: true);
        }
    }

    [Fact]
    public Task TheWriterWaitsForALockHeldElsewhereUntilItIsLetGo() => WaitsForAHeldLock(database, folder);

    [Fact]
    public async Task AReaderHoldingAnOldSnapshotDoesNotMakeEachWriterTurnWait()
    {
        var logFolder = Directory.CreateTempSubdirectory("vorlane-log-").FullName;
        try
        {
            const int Commits = 300;
            using var bounded = Database.Open(logFolder, logPages: 100);
            await bounded.TransactAsync(db => db.Execute("CREATE TABLE pages (b BLOB)"));

            // A reader that stays in its transaction keeps the log from being started again for as long as it stays.
            using var reader = new SqliteConnection($"Data Source={Path.Combine(logFolder, Database.FileName)};Pooling=false");
            reader.Open();
            reader.Execute("BEGIN TRANSACTION");
            reader.ExecuteScalar<long>("SELECT count(*) FROM pages");

            // Each try to start the log again waits a second for that reader: once in so many commands, never in each turn.
            var slow = 0;
            for (var n = 0; n < Commits; n++)
            {
                var turn = Stopwatch.StartNew();
                await bounded.TransactAsync(db => db.Execute("INSERT INTO pages VALUES (zeroblob(3000))"));
                if (turn.Elapsed >= TimeSpan.FromSeconds(0.9))
                    slow++;
            }

            Assert.InRange(slow, 0, Commits / 20);
            reader.Execute("COMMIT TRANSACTION");
            Assert.Equal(Commits, await bounded.ReadAsync(db => db.ExecuteScalar<long>("SELECT count(*) FROM pages")));
        }
        finally
        {
            SqliteConnection.ClearAllPools();
            Directory.Delete(logFolder, recursive: true);
        }
    }

    [Fact]
    public async Task MarksAreSeenAtOnceAndWrittenByTheCloseOnlyForTheMembershipTheyWereMadeIn()
    {
        database.Transact(db => db.Execute(
            """
            INSERT INTO players (id, private_key, registered_at) VALUES (1, 'k', 0), (2, 'k', 0);
            INSERT INTO clans (id, title, description, icon, country, is_public, join_requirement, capacity, created_at)
            VALUES (7, 'Seven', '', '', 'fr', 1, 0, 30, 0), (8, 'Eight', '', '', 'fr', 1, 0, 30, 0);
            INSERT INTO clan_members (player_id, clan_id, role, joined_at, online_at, score) VALUES (1, 7, 1, 100, 100, 0), (2, 7, 1, 100, 100, 0);
            """));
        await database.ReadAsync(db =>
        {
            var marks = Marks.Of(db);
            marks.ReadClan(1, clan: 7, joinedAt: 100, anchor: 50, lastRead: 50);
            marks.Online(1, clan: 7, at: 500);
            marks.Online(1, clan: 7, at: 400);
            marks.ReadWorld(1, "", 40);
            marks.ReadClan(2, clan: 7, joinedAt: 100, anchor: 60, lastRead: 60);
            return true;
        });
        var seen = database.Transact(db => ClanTable.MemberOf(db, 1)!);
        Assert.Equal((50L, 50L, 500L), (seen.ReadAnchor, seen.LastRead, seen.OnlineAt));

        // The second player leaves and joins another clan before her mark is written.
        database.Transact(db => db.Execute(
            "DELETE FROM clan_members WHERE player_id = 2; INSERT INTO clan_members (player_id, clan_id, role, joined_at, online_at, score) VALUES (2, 8, 1, 200, 200, 0)"));
        Assert.Equal(0, database.Transact(db => ClanTable.MemberOf(db, 2)!.LastRead));
        database.Dispose();

        using var reopened = new SqliteConnection($"Data Source={Path.Combine(folder, Database.FileName)};Pooling=false");
        var rows = reopened.Query<string>("SELECT concat_ws(' ', player_id, read_anchor, last_read, online_at) FROM clan_members ORDER BY player_id");
        Assert.Equal(["1 50 50 500", "2 0 0 200"], rows);
        Assert.Equal(40, reopened.ExecuteScalar<long>("SELECT anchor FROM chat_readers WHERE player_id = 1 AND scope = ''"));
    }

    [Fact]
    public async Task ManyMarksAreWrittenInBatchesWhileTheServerRunsRoundAfterRound()
    {
        const int Members = 150;
        database.Transact(db =>
        {
            db.Execute("INSERT INTO clans (id, title, description, icon, country, is_public, join_requirement, capacity, created_at) VALUES (7, 'Seven', '', '', 'fr', 1, 0, 300, 0)");
            for (var player = 1; player <= Members; player++)
            {
                db.Execute("INSERT INTO players (id, private_key, registered_at) VALUES (@player, 'k', 0)", new { player });
                db.Execute("INSERT INTO clan_members (player_id, clan_id, role, joined_at, online_at, score) VALUES (@player, 7, 1, 100, 100, 0)", new { player });
            }
        });

        // Each round is more notes than one turn holds; the second shows that the first left nothing stuck behind it.
        foreach (var at in new[] { 500L, 600L })
        {
            await database.ReadAsync(db =>
            {
                for (var player = 1; player <= Members; player++)
                    Marks.Of(db).Online(player, clan: 7, at);
                return true;
            });
            var waited = Stopwatch.StartNew();
            while (database.Transact(db => db.ExecuteScalar<long>("SELECT count(*) FROM clan_members WHERE online_at = @at", new { at })) < Members)
            {
                Assert.True(waited.Elapsed < Deadlock, $"Not every online time of {at} was written.");
                await Task.Delay(20);
            }
        }
    }

    [Fact]
    public void MarksAreGatheredInBatchesOfAtMostSoManyOfEachKindAndANewerNoteWaitsForTheNextRound()
    {
        var marks = new Marks(() => { });
        for (var player = 1; player <= 5; player++)
            marks.Online(player, clan: 7, at: 100 + player);
        marks.ReadWorld(1, "", 40);

        var batches = marks.ToWrite(2);
        Assert.Equal([(0, 2, 1), (0, 2, 0), (0, 1, 0)], batches.Select(batch => (batch.ClanReads.Count, batch.Online.Count, batch.WorldReads.Count)));
        Assert.Equal([1L, 2, 3, 4, 5], batches.SelectMany(batch => batch.Online).Select(note => note.Key).Order());
        Assert.False(marks.AnyToWrite);

        marks.Online(3, clan: 7, at: 200);
        foreach (var batch in batches)
            marks.Written(batch);
        Assert.Equal([(3L, 200L)], marks.ToWrite(2).SelectMany(batch => batch.Online).Select(note => (note.Key, note.Value.At)));
    }

    /// <summary>
    /// A kept answer read by many readers at once while the writer commits one change after another, and another connection now
    /// and then, is never older than the last commit answered before its read began.
    /// </summary>
    [Fact]
    public async Task KeptAnswersUnderACrowdShowEveryCommitAnsweredBeforeTheirReadBegan()
    {
        var keptFolder = Directory.CreateTempSubdirectory("vorlane-kept-").FullName;
        try
        {
            using var kept = Database.Open(keptFolder, answerBytes: 1 << 20);
            await kept.TransactAsync(db => db.Execute(
                "INSERT INTO clans (id, title, description, icon, country, is_public, join_requirement, capacity, created_at) VALUES (1, '', '', '', '', 1, 0, 50, 0)"));
            using var outside = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = Path.Combine(keptFolder, Database.FileName), Pooling = false }.ConnectionString);
            outside.Open();

            const int Commits = 300;
            long answered = 0, reads = 0, readsDone = 0;
            var writing = Task.Run(async () =>
            {
                for (var score = 1; score <= Commits; score++)
                {
                    const string Update = "UPDATE clans SET score = @score WHERE id = 1";
                    if (score % 10 == 0)
                        outside.Execute(Update, new { score });
                    else
                        await kept.TransactAsync(db => db.Execute(Update, new { score }));
                    Volatile.Write(ref answered, score);
                    // Room between the commits for answers kept and given.
                    await Task.Delay(score % 3);
                }
            });

            var readers = Enumerable.Range(0, 8).Select(_ => Task.Run(async () =>
            {
                while (!writing.IsCompleted)
                {
                    var before = Volatile.Read(ref answered);
                    var score = await kept.ReadAsync(db => AnswerCache.Kept(db, "score", Tables.Clans, () =>
                    {
                        Interlocked.Increment(ref readsDone);
                        return db.ExecuteScalar<long>("SELECT score FROM clans WHERE id = 1");
                    }, _ => 8));
                    Interlocked.Increment(ref reads);
                    Assert.True(score >= before, $"A kept score of {score} was given after {before} was answered.");
                }
            })).ToList();

            await writing.WhileMoving(() => Volatile.Read(ref answered), Deadlock, "The writer");
            await Task.WhenAll(readers).WhileMoving(() => Interlocked.Read(ref reads), Deadlock, "The readers");
            Assert.Equal(Commits, await kept.ReadAsync(db => AnswerCache.Kept(db, "score", Tables.Clans, () => db.ExecuteScalar<long>("SELECT score FROM clans WHERE id = 1"), _ => 8)));
            // Not all read anew: the answer was kept and given between the commits.
            Assert.InRange(readsDone, 1, reads - 1);
        }
        finally
        {
            SqliteConnection.ClearAllPools();
            Directory.Delete(keptFolder, recursive: true);
        }
    }

    /// <summary>
    /// Another connection holds the write lock as the writer's turn comes: SQLite has the writer wait in its own way, for as long as
    /// that lock is held, instead of failing at once to the provider, which pauses 150 ms between tries; the turn is then written.
    /// </summary>
    private static async Task WaitsForAHeldLock(Database db, string dataFolder)
    {
        await db.TransactAsync(d => d.Execute("CREATE TABLE held (n INTEGER)"));
        using var other = new SqliteConnection($"Data Source={Path.Combine(dataFolder, Database.FileName)};Pooling=false");
        other.Open();
        other.Execute("BEGIN IMMEDIATE");
        var waits = db.LockWaits;
        var turn = db.TransactAsync(d => d.Execute("INSERT INTO held VALUES (1)"));
        Assert.True(SpinWait.SpinUntil(() => db.LockWaits > waits, Deadlock));
        Assert.False(turn.IsCompleted);
        other.Execute("COMMIT");
        Assert.Equal(1, await turn.WaitAsync(Deadlock));
    }

    private Task<long> Count() => database.ReadAsync(db => db.ExecuteScalar<long>("SELECT count(*) FROM notes"));
}
