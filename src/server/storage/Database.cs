namespace Vorlane.Server.Storage;

/// <summary>
/// The server's SQLite file. SQLite has one writer at a time, so callers queue here for one connection, in order, instead of polling
/// for the file's lock. Another process, such as an operator's command, may have the file open too.
/// </summary>
internal sealed class Database : IDisposable
{
    public const string FileName = "server.db";

    private readonly SqliteConnection connection;
    private readonly SemaphoreSlim turn = new(1, 1);

    private Database(SqliteConnection connection) => this.connection = connection;

    /// <summary>Opens the folder's database, creating it or bringing it up to date first.</summary>
    public static Database Open(string folder)
    {
        Directory.CreateDirectory(folder);
        var settings = new SqliteConnectionStringBuilder { DataSource = Path.Combine(folder, FileName), Pooling = false, ForeignKeys = true };
        var database = new Database(new SqliteConnection(settings.ConnectionString));
        try
        {
            database.connection.Open();
            // A commit then waits for no disk: it survives the process being killed, and a power cut loses the last few, never the file.
            database.connection.Execute("PRAGMA journal_mode = WAL; PRAGMA synchronous = NORMAL");
            database.Transact(Schema.Upgrade);
            return database;
        }
        catch
        {
            database.Dispose();
            throw;
        }
    }

    /// <summary>Does the work in one transaction, which an exception rolls back.</summary>
    public async Task<T> TransactAsync<T>(Func<SqliteConnection, T> work)
    {
        await turn.WaitAsync();
        return TakeTurn(work);
    }

    /// <inheritdoc cref="TransactAsync"/>
    public T Transact<T>(Func<SqliteConnection, T> work)
    {
        turn.Wait();
        return TakeTurn(work);
    }

    /// <inheritdoc cref="TransactAsync"/>
    public void Transact(Action<SqliteConnection> work) => Transact(db =>
    {
        work(db);
        return true;
    });

    public void Dispose()
    {
        turn.Wait();
        connection.Dispose();
        turn.Release();
    }

    private T TakeTurn<T>(Func<SqliteConnection, T> work)
    {
        try
        {
            using var transaction = connection.BeginTransaction();
            var result = work(connection);
            transaction.Commit();
            return result;
        }
        finally
        {
            turn.Release();
        }
    }
}
