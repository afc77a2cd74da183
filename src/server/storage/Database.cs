using System.Data;
using System.Collections.Concurrent;
using SQLitePCL;

namespace Vorlane.Server.Storage;

/// <summary>
/// The server's SQLite file. SQLite has one writer at a time, so writers queue here for one connection, in order, instead of polling
/// for the file's lock; a thread of its own works through them, so that no turn waits for a thread to be free to take it. Readers
/// each take a connection of their own and read a snapshot, beside the writer and one another. The turns waiting when the writer
/// comes to them are done together in one transaction, each undone alone should it fail, and none is answered before the commit. Another process, such as an
/// operator's command, may have the file open too. What only says how far a player has read and when she was last online is noted
/// on the side (<see cref="Marks"/>) and written in a turn of its own a moment later.
/// </summary>
internal sealed class Database : IDisposable
{
    public const string FileName = "server.db";

    /// <summary>The function by which the writer's triggers name a topic that their change moved (<see cref="Moved"/>).</summary>
    public const string MovedFunction = "moved";

    /// <summary>
    /// How long a read mark or an online time may wait to be written, which with the turns of the batches before it is what a crash can
    /// lose of them.
    /// </summary>
    private static readonly TimeSpan MarksWait = TimeSpan.FromMilliseconds(100);

    /// <summary>
    /// The most notes of each kind written in one turn. Each note is a row on a page of its own: under a crowd the notes of 100 ms held
    /// the writer for 6 to 11 ms at once, and every write behind them, where batches of this many hold it about a millisecond each.
    /// </summary>
    private const int MarksPerTurn = 64;

    /// <summary>
    /// How long the writer waits for a lock of the file that another connection holds, as the provider's commands wait: another
    /// process's transaction, such as an operator's command, may hold the write lock for a while.
    /// </summary>
    private static readonly TimeSpan LockWaitMost = TimeSpan.FromSeconds(30);

    private readonly string connectionString;
    private readonly PreparingConnection connection;
    /// <summary>The most turns done in one transaction, each of which waits for all of them.</summary>
    private const int MaxTogether = 32;

    private readonly BlockingCollection<Turn> turns = [];
    private readonly Thread writer;
    private readonly Checkpointer checkpointer;
    private int disposed;
    private readonly int maxReaders;
    private readonly SemaphoreSlim readerSlots;
    private readonly ConcurrentBag<PreparingConnection> idleReaders = [];
    private readonly Marks marks;
    private readonly DueTimer marking;
    private readonly Action<Exception> onFault;
    /// <summary>Whether a round of the marks' turns is under way, and the batches of it not yet queued.</summary>
    private int marksQueued;
    private Queue<Marks.Batch> marksLeft = new();
    private AnswerCache answers = AnswerCache.None;
    /// <summary>The writer's alone: the topics that its transaction under way has named (<see cref="Moved"/>).</summary>
    private readonly HashSet<string> moving = new(StringComparer.Ordinal);

    private Database(string connectionString, Action<Exception> onFault, int maxReaders, long logPages, TimeSpan? logReadersWait)
    {
        this.connectionString = connectionString;
        this.maxReaders = maxReaders;
        this.onFault = onFault;
        readerSlots = new SemaphoreSlim(maxReaders, maxReaders);
        marking = new DueTimer(MarkingDue, MarksWait);
        marks = new Marks(marking.Arm);
        connection = new PreparingConnection(connectionString, marks);
        connection.CreateFunction<string?, int>(MovedFunction, topic =>
        {
            if (topic is not null)
                moving.Add(topic);
            return 0;
        });
        checkpointer = new Checkpointer(connectionString, onFault, logPages, logReadersWait);
        writer = new Thread(TakeTurns) { IsBackground = true, Name = "Database writer" };
        writer.Start();
    }

    /// <summary>More readers than cores would only take turns on the cores instead.</summary>
    public static int ReadersPerMachine { get; } = Math.Max(2, Environment.ProcessorCount);

    /// <summary>
    /// Opens the folder's database, creating it or bringing it up to date first. <paramref name="onFault"/> hears of what fails
    /// beside the commands, by default on standard error. At most <paramref name="maxReaders"/> commands read at once, each on a
    /// connection of its own, which keeps a page cache and compiled statements; by default one for each core.
    /// <paramref name="upgraded"/> fills, in the upgrade's transaction, what a new or upgraded database lacks beside its tables.
    /// The writer keeps <paramref name="writerCache"/> megabytes of pages between its commits.
    /// <paramref name="answerBytes"/> bounds the answers that readers keep for one another (<see cref="AnswerCache"/>); 0 keeps none.
    /// Past <paramref name="logPages"/> pages the log is started again from its beginning, once the readers still reading it are done
    /// or <paramref name="logReadersWait"/> has passed (<see cref="Checkpointer.ReadersWait"/> by default).
    /// <paramref name="moves"/> is run on the writer's connection once the file is up to date: the temporary triggers that name what
    /// each commit moved (<see cref="Moved"/>).
    /// </summary>
    /// <exception cref="IOException">The folder cannot hold the database: the message names it and says why.</exception>
    public static Database Open(
        string folder, Action<Exception>? onFault = null, int? maxReaders = null, Action<SqliteConnection, bool>? upgraded = null,
        int writerCache = 2, long answerBytes = 0, long logPages = Checkpointer.MostPages, string? moves = null, TimeSpan? logReadersWait = null)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(maxReaders ?? 1, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(writerCache, 1);
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw Unusable(folder, error.Message, error);
        }

        var settings = new SqliteConnectionStringBuilder { DataSource = Path.Combine(folder, FileName), Pooling = false, ForeignKeys = true };
        var database = new Database(settings.ConnectionString, onFault ?? Console.Error.WriteLine, maxReaders ?? ReadersPerMachine, logPages, logReadersWait);
        try
        {
            database.connection.Open();
            database.connection.WaitForLocks(LockWaitMost);
            // A commit then waits for no disk: it survives the process being killed, and a power cut loses the last few, never the file.
            // The log also lets readers go on reading what was committed before a write began.
            database.connection.Execute("PRAGMA journal_mode = WAL; PRAGMA synchronous = NORMAL");
            database.connection.Execute(FormattableString.Invariant($"PRAGMA cache_size = {-1024L * writerCache}"));
            Checkpointer.Hand(database.connection);
            database.Transact(db => Schema.Upgrade(db, upgraded));
            if (moves is not null)
                database.Transact(db => db.Execute(moves));
            // In the writer's turn, so that every commit after it tells the cache what it changed.
            database.Transact(_ =>
            {
                database.answers = AnswerCache.Open(answerBytes, database.connection);
                database.connection.Changes = answerBytes > 0 ? database.answers : null;
            });
            return database;
        }
        catch (SqliteException error) when (error.SqliteErrorCode is raw.SQLITE_FULL or raw.SQLITE_IOERR or raw.SQLITE_CANTOPEN
            or raw.SQLITE_READONLY or raw.SQLITE_PERM)
        {
            database.Dispose();
            throw Unusable(folder, error.SqliteErrorCode switch
            {
                raw.SQLITE_FULL => "its disk is full",
                raw.SQLITE_IOERR when FreeSpace(folder) == 0 => "its disk is full",
                raw.SQLITE_IOERR => "its disk failed to write",
                _ => "it cannot be written to",
            }, error);
        }
        catch
        {
            database.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Hears, on the writer's thread once a transaction's commands are answered, the topics that its triggers named through
    /// <see cref="MovedFunction"/>, such as the chat whose newest entry it changed. A part of it that was rolled back may have named
    /// some too, which only costs a look. A commit of another process names none.
    /// </summary>
    public event Action<IReadOnlyCollection<string>>? Moved;

    /// <summary>Does the work in one transaction, which an exception rolls back.</summary>
    public Task<T> TransactAsync<T>(Func<SqliteConnection, T> work)
    {
        var done = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
        turns.Add(new Turn<T>(work, (result, error) =>
        {
            if (error is null)
                done.SetResult(result);
            else
                done.SetException(error);
        }));
        return done.Task;
    }

    /// <inheritdoc cref="TransactAsync"/>
    public T Transact<T>(Func<SqliteConnection, T> work) => TransactAsync(work).GetAwaiter().GetResult();

    /// <inheritdoc cref="TransactAsync"/>
    public void Transact(Action<SqliteConnection> work) => Transact(db =>
    {
        work(db);
        return true;
    });

    /// <summary>
    /// Does work that mostly reads in one transaction on a snapshot, without waiting for the writer. Should it try to write, that
    /// transaction is rolled back and the work is done again from the start in the writer's turn, where it may.
    /// </summary>
    public async Task<T> ReadAsync<T>(Func<SqliteConnection, T> work)
    {
        await readerSlots.WaitAsync();
        if (Volatile.Read(ref disposed) == 1)
        {
            // A question that was still held as the server stopped: the readers have gone.
            readerSlots.Release();
            throw new ObjectDisposedException(nameof(Database));
        }

        PreparingConnection? reader = null;
        try
        {
            reader = idleReaders.TryTake(out var idle) ? idle : OpenReader();
            if (TryRead(reader, work, out var result))
                return result;
        }
        finally
        {
            if (reader is not null)
                idleReaders.Add(reader);
            readerSlots.Release();
        }

        return await TransactAsync(work);
    }

    /// <summary>How many times the writer found a lock of the file held elsewhere and waited for it.</summary>
    internal long LockWaits => connection.Locks?.Waits ?? 0;

    /// <summary>The turns queued and not yet taken by the writer.</summary>
    internal int Waiting => turns.Count;

    /// <summary>Writes the marks noted until now, in the writer's next turn, for whoever reads the file itself.</summary>
    public void WriteMarks() => marks.Written(Transact(marks.Write));

    public void Dispose()
    {
        if (Interlocked.Exchange(ref disposed, 1) == 1)
            return;

        // The turns already queued are taken first, and every mark noted until the last of them after them, in one turn; a
        // database that never opened has none.
        marking.Dispose();
        marks.Forget();
        if (connection.State == ConnectionState.Open)
            turns.Add(new Turn<Marks.Batch>(marks.Write, Noted));
        turns.CompleteAdding();
        writer.Join();
        checkpointer.Dispose();
        answers.Dispose();
        connection.Dispose();
        turns.Dispose();
        for (var slot = 0; slot < maxReaders; slot++)
            readerSlots.Wait();
        while (idleReaders.TryTake(out var reader))
            reader.Dispose();

        // Whoever still waits for a reader is let through, to find the database closed.
        readerSlots.Release(maxReaders);
    }

    private static IOException Unusable(string folder, string reason, Exception error) =>
        new($"The data folder {folder} cannot be used: {reason.TrimEnd('.')}.", error);

    private static long? FreeSpace(string folder)
    {
        try
        {
            return new DriveInfo(Path.GetFullPath(folder)).AvailableFreeSpace;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return null;
        }
    }

    private PreparingConnection OpenReader()
    {
        var reader = new PreparingConnection(connectionString, marks) { Answers = answers.MaxBytes > 0 ? answers : null };
        try
        {
            reader.Open();
            reader.Execute("PRAGMA query_only = 1");
            return reader;
        }
        catch
        {
            reader.Dispose();
            throw;
        }
    }

    private static bool TryRead<T>(PreparingConnection reader, Func<SqliteConnection, T> work, out T result)
    {
        try
        {
            result = reader.Transact(writes: false, work);
            return true;
        }
        catch (SqliteException error) when (error.SqliteErrorCode == raw.SQLITE_READONLY)
        {
            // The transaction has been rolled back, and nothing that it read goes further.
            result = default!;
            return false;
        }
    }

    private void MarkingDue()
    {
        QueueMarks();
        // Written notes are still handed out for a moment, and a later round forgets them.
        if (marks.AnyKept)
            marking.Arm();
    }

    /// <summary>
    /// Gives the writer a round of turns for the marks noted since its last round, unless one is under way. They are gathered here,
    /// off the writer's thread, and each batch of them is queued once the one before it is written, behind the writes queued
    /// meanwhile, so that no transaction holds more than one batch.
    /// </summary>
    private void QueueMarks()
    {
        marks.Forget();
        if (!marks.AnyToWrite || Interlocked.Exchange(ref marksQueued, 1) == 1)
            return;
        marksLeft = new Queue<Marks.Batch>(marks.ToWrite(MarksPerTurn));
        QueueNextMarks();
    }

    /// <summary>The round's next batch, or its end.</summary>
    private void QueueNextMarks()
    {
        if (!marksLeft.TryDequeue(out var batch))
        {
            Volatile.Write(ref marksQueued, 0);
            return;
        }

        try
        {
            turns.Add(new Turn<Marks.Batch>(db => Marks.Write(db, batch), WrittenMarks));
        }
        catch (InvalidOperationException)
        {
            // Closing: the last turn, which writes what is left, has been queued already.
        }
    }

    private void WrittenMarks(Marks.Batch batch, Exception? error)
    {
        Noted(batch, error);
        QueueNextMarks();
    }

    /// <summary>Those that failed stay noted, for the next round.</summary>
    private void Noted(Marks.Batch batch, Exception? error)
    {
        if (error is null)
            marks.Written(batch);
        else
            onFault(error);
    }

    private void TakeTurns()
    {
        var together = new List<Turn>(MaxTogether);
        foreach (var first in turns.GetConsumingEnumerable())
        {
            together.Add(first);
            while (together.Count < MaxTogether && turns.TryTake(out var next))
                together.Add(next);
            answers.Writing();
            var committed = together.Count > 1 ? TryTogether(together) : first.Alone(connection) ? 1 : 0;
            answers.Written(connection);
            foreach (var turn in together)
                turn.Answer();
            if (moving.Count > 0)
            {
                if (committed > 0)
                    Moved?.Invoke(moving);
                moving.Clear();
            }

            together.Clear();
            // Once its commands are answered: copying the log, or starting it again, holds the writer for the disk.
            if (committed > 0)
                checkpointer.Committed(connection, committed);
        }
    }

    /// <summary>
    /// Does the turns in one transaction, each in a part of its own. Should the transaction itself be lost, by a failure that ends it
    /// or by its commit, nothing of it was written, and each turn is done again in a transaction of its own. Gives the number of
    /// commands committed.
    /// </summary>
    private int TryTogether(List<Turn> together)
    {
        try
        {
            connection.BeginWrites();
            if (together.TrueForAll(turn => turn.Part(connection)))
            {
                connection.Commit();
                return together.Count;
            }
        }
        catch (Exception)
        {
            // Done again below, where each turn meets the failure for itself.
        }

        try
        {
            connection.RollBackIfOpen();
        }
        catch (Exception)
        {
            // Then each turn below meets the transaction left open, and hears of it.
        }

        return together.Count(turn => turn.Alone(connection));
    }

    /// <summary>A piece of work for the writer, and who hears how it went once it is committed or has failed.</summary>
    private abstract class Turn
    {
        /// <summary>Does the work in the transaction open; false when its failure ended that transaction.</summary>
        public abstract bool Part(PreparingConnection db);

        /// <summary>Does the work in a transaction of its own; true when that committed.</summary>
        public abstract bool Alone(PreparingConnection db);

        public abstract void Answer();
    }

    private sealed class Turn<T>(Func<SqliteConnection, T> work, Action<T, Exception?> answer) : Turn
    {
        private T result = default!;
        private Exception? failure;

        public override bool Part(PreparingConnection db) => db.TryPart(work, out result, out failure);

        public override bool Alone(PreparingConnection db)
        {
            try
            {
                (result, failure) = (db.Transact(writes: true, work), null);
                return true;
            }
            catch (Exception error)
            {
                (result, failure) = (default!, error);
                return false;
            }
        }

        public override void Answer() => answer(result, failure);
    }
}
