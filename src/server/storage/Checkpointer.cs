namespace Vorlane.Server.Storage;

/// <summary>
/// Copies what the log holds into the database file ahead of the writer, on a thread of its own. SQLite copies it in the commit
/// that fills a thousand pages of log, syncing both files while every writer behind it waits; copied ahead, what is left for that
/// commit is the last few pages. That commit still empties the log, as only the writer can.
/// </summary>
internal sealed class Checkpointer(string connectionString, Action<Exception> onFault) : IDisposable
{
    /// <summary>A few hundred pages of log, at the few pages that a command changes.</summary>
    private const int CommitsPerCopy = 100;

    private readonly AutoResetEvent due = new(false);
    private Thread? thread;
    private long commits;
    private volatile bool stopping;

    /// <summary>Told by the writer after each commit; the writer alone calls it.</summary>
    public void Committed()
    {
        if (++commits % CommitsPerCopy != 0 || stopping)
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

    private void CopyWhenDue()
    {
        try
        {
            using var db = new SqliteConnection(connectionString);
            db.Open();
            while (due.WaitOne() && !stopping)
                db.Execute("PRAGMA wal_checkpoint(PASSIVE)");
        }
        catch (SqliteException failure)
        {
            // The writer's commits go on copying by themselves, and a failure that lasts reaches the command whose commit meets it.
            stopping = true;
            onFault(failure);
        }
    }
}
