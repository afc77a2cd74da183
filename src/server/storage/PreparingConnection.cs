using SQLitePCL;
using System.Data;
using System.Data.Common;
using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Vorlane.Server.Storage;

/// <summary>
/// A connection that keeps the compiled statements of each SQL text it has run, for the next command of the same text. Dapper makes
/// a new command for every query, which compiles its statements again, and that costs as much as running most of the server's
/// queries. The commands that Dapper creates get this; nothing else changes for them. Its transactions are its own too, so that
/// BEGIN and COMMIT are kept like any statement: the provider's transactions compile both anew every time.
/// </summary>
internal sealed class PreparingConnection(string connectionString, Marks marks) : SqliteConnection(connectionString)
{
    // Lists expanded into parameters make a text for each length, so the texts are not endless, only many.
    private const int MaxKept = 200;

    private readonly Dictionary<string, SqliteCommand> kept = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Statement> statements = new(StringComparer.Ordinal);

    /// <summary>
    /// SQLite counts every allocation under one lock that all its connections share, and a reader allocates its pages again whenever
    /// a commit came before its snapshot: under a crowd the readers spent more time waiting for that lock than reading. Nothing here
    /// reads the counts. Once SQLite has started in the process it keeps counting, and this changes nothing.
    /// </summary>
    static PreparingConnection()
    {
        // The base class chooses the native library as it starts.
        RuntimeHelpers.RunClassConstructor(typeof(SqliteConnection).TypeHandle);
        _ = raw.sqlite3_config(raw.SQLITE_CONFIG_MEMSTATUS, 0);
    }

    /// <summary>The database's notes not yet written, which the commands on this connection see and add to.</summary>
    public Marks Marks => marks;

    /// <summary>The answers that this reader's commands keep and are given; none on the writer's connection.</summary>
    public AnswerCache? Answers { get; init; }

    /// <summary>On the writer's connection, the cache that its statements tell of the tables that they change.</summary>
    public AnswerCache? Changes { get; set; }

    /// <summary>How this connection waits for a lock of the file held elsewhere, once told to (<see cref="WaitForLocks"/>).</summary>
    public LockWait? Locks { get; private set; }

    /// <summary>In a reader's transaction, the step of the cache's changes that its snapshot comes after; otherwise null.</summary>
    public long? ReadSince { get; private set; }

    /// <summary>In a reader's transaction, whether the cache found the file as the writer left it, once it has looked.</summary>
    public bool? FileUnchanged { get; set; }

    /// <summary>In a reader's transaction, its snapshot of the log once the cache has taken it, until the cache keeps it or it ends.</summary>
    public sqlite3_snapshot? Snapshot { get; set; }

    /// <summary>
    /// Opens the file as any connection does. The planner is then told not to look at the values bound: a plan that depends on one,
    /// such as that of a bound LIMIT, is compiled again whenever a value is bound, which would undo the keeping.
    /// </summary>
    public override void Open()
    {
        base.Open();
        var result = raw.sqlite3_db_config(Handle, raw.SQLITE_DBCONFIG_ENABLE_QPSG, 1, out _);
        if (result != raw.SQLITE_OK)
            throw new SqliteException($"SQLite would not keep its plans apart from the values bound (error {result}).", result);
    }

    /// <summary>Has SQLite wait for a lock held elsewhere for as long as its holder needs, at most <paramref name="most"/> at first.</summary>
    public void WaitForLocks(TimeSpan most) => Locks = LockWait.On(this, most);

    /// <summary>Does the work in one transaction, which an exception rolls back. A writer takes the file's write lock at once.</summary>
    public T Transact<T>(bool writes, Func<SqliteConnection, T> work)
    {
        // Taken before the snapshot, which begins at the transaction's first read.
        ReadSince = writes ? null : Answers?.Sequence;
        FileUnchanged = null;
        Run(writes ? "BEGIN IMMEDIATE" : "BEGIN");
        try
        {
            var result = work(this);
            Run("COMMIT");
            return result;
        }
        catch
        {
            // Some failures end the transaction by themselves.
            if (raw.sqlite3_get_autocommit(Handle) == 0)
                Run("ROLLBACK");
            throw;
        }
        finally
        {
            ReadSince = null;
            Snapshot?.Dispose();
            Snapshot = null;
        }
    }

    /// <summary>
    /// Does one piece of work inside the writer's open transaction, undoing only that piece should it throw. Returns false, having
    /// undone nothing, when the failure ended the whole transaction.
    /// </summary>
    public bool TryPart<T>(Func<SqliteConnection, T> work, out T result, out Exception? failure)
    {
        Run("SAVEPOINT part");
        try
        {
            result = work(this);
            Run("RELEASE part");
            failure = null;
            return true;
        }
        catch (Exception error)
        {
            result = default!;
            failure = error;
            if (raw.sqlite3_get_autocommit(Handle) != 0)
                return false;
            Run("ROLLBACK TO part");
            Run("RELEASE part");
            return true;
        }
    }

    /// <summary>Begins a transaction that takes the file's write lock at once, for <see cref="TryPart"/> and <see cref="Commit"/>.</summary>
    public void BeginWrites() => Run("BEGIN IMMEDIATE");

    /// <summary>Commits the transaction open, or rolls it back if the commit fails.</summary>
    public void Commit()
    {
        try
        {
            Run("COMMIT");
        }
        catch
        {
            if (raw.sqlite3_get_autocommit(Handle) == 0)
                Run("ROLLBACK");
            throw;
        }
    }

    /// <summary>Rolls back the transaction still open, if any.</summary>
    public void RollBackIfOpen()
    {
        if (raw.sqlite3_get_autocommit(Handle) == 0)
            Run("ROLLBACK");
    }

    protected override DbCommand CreateDbCommand() => new KeptCommand(this, CreateCommand());

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            Forget();
            ForgetStatements();
            Locks?.Dispose();
        }

        base.Dispose(disposing);
    }

    /// <summary>The statement kept for this text, which nobody else uses until it is given back; see <see cref="Storage.Statement"/>.</summary>
    internal Statement Statement(string text)
    {
        Changes?.Running(text);
        return statements.Remove(text, out var statement) ? statement : Storage.Statement.Compile(this, text);
    }

    internal void GiveBack(Statement statement)
    {
        if (statements.Count == MaxKept)
            ForgetStatements();
        if (!statements.TryAdd(statement.Sql, statement))
            statement.Forget();
    }

    /// <summary>The command compiled for this text, which nobody else uses until it is given back.</summary>
    private SqliteCommand Take(string text)
    {
        if (kept.Remove(text, out var command))
            return command;

        command = CreateCommand();
        command.CommandText = text;
        return command;
    }

    private void Run(string text)
    {
        var command = Take(text);
        try
        {
            command.ExecuteNonQuery();
        }
        finally
        {
            GiveBack(command);
        }
    }

    private void GiveBack(SqliteCommand command)
    {
        command.Parameters.Clear();
        if (kept.Count == MaxKept)
            Forget();
        if (!kept.TryAdd(command.CommandText, command))
            command.Dispose();
    }

    private void Forget()
    {
        foreach (var command in kept.Values)
            command.Dispose();
        kept.Clear();
    }

    private void ForgetStatements()
    {
        foreach (var statement in statements.Values)
            statement.Forget();
        statements.Clear();
    }

    /// <summary>
    /// Collects a command's text and parameters as any command does, then runs them on the kept command for that text. A reader that
    /// it returns must be disposed before the command, as Dapper does.
    /// </summary>
    private sealed class KeptCommand(PreparingConnection connection, SqliteCommand collected) : DbCommand
    {
        private SqliteCommand? running;

        [AllowNull]
        public override string CommandText { get => collected.CommandText; set => collected.CommandText = value; }

        public override int CommandTimeout { get => collected.CommandTimeout; set => collected.CommandTimeout = value; }

        public override CommandType CommandType { get => collected.CommandType; set => collected.CommandType = value; }

        public override bool DesignTimeVisible { get => collected.DesignTimeVisible; set => collected.DesignTimeVisible = value; }

        public override UpdateRowSource UpdatedRowSource { get => collected.UpdatedRowSource; set => collected.UpdatedRowSource = value; }

        protected override DbConnection? DbConnection
        {
            get => connection;
            set
            {
                if (value != connection)
                    throw new NotSupportedException("A kept command stays on its connection.");
            }
        }

        protected override DbParameterCollection DbParameterCollection => collected.Parameters;

        protected override DbTransaction? DbTransaction { get => collected.Transaction; set => collected.Transaction = (SqliteTransaction?)value; }

        // Disposing the reader already stops the statement, and an interrupt would reach every statement of the connection.
        public override void Cancel()
        {
        }

        public override int ExecuteNonQuery()
        {
            var command = Start();
            try
            {
                return command.ExecuteNonQuery();
            }
            finally
            {
                Finish();
            }
        }

        public override object? ExecuteScalar()
        {
            var command = Start();
            try
            {
                return command.ExecuteScalar();
            }
            finally
            {
                Finish();
            }
        }

        public override void Prepare() => Start().Prepare();

        protected override DbParameter CreateDbParameter() => collected.CreateParameter();

        protected override DbDataReader ExecuteDbDataReader(CommandBehavior behavior) => Start().ExecuteReader(behavior);

        protected override void Dispose(bool disposing)
        {
            if (disposing)
            {
                Finish();
                collected.Dispose();
            }

            base.Dispose(disposing);
        }

        /// <summary>The kept command, with this command's parameters and transaction.</summary>
        private SqliteCommand Start()
        {
            Finish();
            connection.Changes?.Running(collected.CommandText);
            var command = running = connection.Take(collected.CommandText);
            command.Transaction = collected.Transaction;
            command.CommandTimeout = collected.CommandTimeout;
            foreach (SqliteParameter parameter in collected.Parameters)
                command.Parameters.Add(parameter);
            return command;
        }

        private void Finish()
        {
            if (running is not null)
                connection.GiveBack(running);
            running = null;
        }
    }
}
