namespace Vorlane.Server.Storage;

/// <summary>
/// Copies what the log holds into the database file, on a thread of its own, so that no commit waits for the disk: the writer's
/// commits never copy the log themselves. The writer starts the log again from its beginning by itself whenever it finds all of it
/// copied and nobody reading from it, as in any pause between commands. Should that not happen for long, under a crowd that never
/// pauses, the writer copies what is left and starts the log again after its next commit, so that it never grows past a bound.
/// Should this thread fail, the writer's commits go back to copying the log themselves.
/// </summary>
internal sealed class Checkpointer(
    string connectionString, Action<Exception> onFault, long mostPages = Checkpointer.MostPages, TimeSpan? readersWait = null) : IDisposable
{
    /// <summary>
    /// A few hundred pages of log, at the few pages that a command changes. Copying also makes the log safe from a power cut, so it
    /// follows the commands written, however many of them a commit holds.
    /// </summary>
    private const int CommandsPerCopy = 100;

    /// <summary>
    /// The pages of log, about 120 MB, past which it is started again in the writer's turn. Each start holds the writer for the disk's
    /// syncs, however long the log: under a crowd, a log of 10,000 pages was started again every second.
    /// </summary>
    public const long MostPages = 30_000;

    /// <summary>What SQLite's own commits copy at, which the writer goes back to should this thread fail.</summary>
    private const int PagesPerCopyAlone = 1000;

    /// <summary>How long the writer waits, by default, for the readers of the log before it is started again.</summary>
    public static readonly TimeSpan ReadersWait = TimeSpan.FromSeconds(1);

    private readonly AutoResetEvent due = new(false);
    private Thread? thread;
    private long commands;
    // The commands that the log's length was last looked at after: by this thread's copies, and the writer's starts of it again.
    private long checkedAt;
    private volatile bool stopping;
    private volatile bool failed;
    private volatile bool restartDue;

    /// <summary>Told by the writer of its connection, before its first commit: from now on its commits leave the log to this thread.</summary>
    public static void Hand(SqliteConnection writer) => writer.Execute("PRAGMA wal_autocheckpoint = 0");

    /// <summary>
    /// Told by the writer after each commit, of the <paramref name="written"/> commands that it held, outside any transaction and
    /// once they are answered, so that a start of the log again holds only the turns after them; the writer alone calls it.
    /// </summary>
    public void Committed(PreparingConnection writer, int written)
    {
        if (failed)
        {
            failed = false;
            writer.Execute(FormattableString.Invariant($"PRAGMA wal_autocheckpoint = {PagesPerCopyAlone}"));
            return;
        }

        if (restartDue)
            Restart(writer);

        var before = commands;
        Volatile.Write(ref commands, before + written);
        // Each command writes about a page of log or more: should this thread not have looked at the log for as many commands as its
        // bound of pages, as when it cannot get a core, the writer copies what is left and starts the log again itself.
        if (commands - Volatile.Read(ref checkedAt) > mostPages)
            restartDue = true;
        if (before / CommandsPerCopy == commands / CommandsPerCopy || stopping)
            return;
        if (thread is null)
        {
            thread = new Thread(CopyWhenDue) { IsBackground = true, Name = "Database checkpointer" };
            thread.Start();
        }

        due.Set();
    }

    public void Dispose()
    {
        stopping = true;
        due.Set();
        thread?.Join();
        due.Dispose();
    }

    /// <summary>
    /// Copies what is left of the log and has the next commit start it again, once the readers still reading it are done; the
    /// commands behind wait meanwhile, as they did for each of SQLite's own copies. Should it be kept from doing so, by this thread
    /// copying at that moment or by a reader that stays past the wait, or fail, it is tried again at the next copy that finds the log
    /// too long, or after another bound's worth of commands: not after each commit, which would each wait for that reader again.
    /// </summary>
    private void Restart(PreparingConnection writer)
    {
        try
        {
            // The writer's own wait for locks, which waits no longer than the readers in its way need.
            var locks = writer.Locks ?? throw new InvalidOperationException("The writer waits for locks held elsewhere.");
            var waited = locks.Most;
            locks.Most = readersWait ?? ReadersWait;
            try
            {
                // Kept from it by a reader, it still copies what that reader lets it.
                writer.Execute("PRAGMA wal_checkpoint(RESTART)");
            }
            finally
            {
                locks.Most = waited;
            }
        }
        catch (SqliteException failure)
        {
            // A failure that lasts is told once a bound, and reaches the command whose commit meets it.
            onFault(failure);
        }
        finally
        {
            restartDue = false;
            Volatile.Write(ref checkedAt, commands);
        }
    }

    private void CopyWhenDue()
    {
        try
        {
            using var db = new SqliteConnection(connectionString);
            db.Open();
            using var copy = db.CreateCommand();
            copy.CommandText = "PRAGMA wal_checkpoint(PASSIVE)";
            while (due.WaitOne() && !stopping)
            {
                // The writer's start of the log again copies what is left, and would find this copy in its way.
                if (restartDue)
                    continue;
                // Whether it was kept from copying, the pages of log, and those copied.
                var at = Volatile.Read(ref commands);
                using var copied = copy.ExecuteReader();
                if (!copied.Read() || copied.GetInt64(0) != 0)
                    continue;
                Volatile.Write(ref checkedAt, at);
                if (copied.GetInt64(1) > mostPages)
                    restartDue = true;
            }
        }
        catch (SqliteException failure)
        {
            stopping = true;
            failed = true;
            onFault(failure);
        }
    }
}
