using System.Diagnostics;
using System.Text;
using SQLitePCL;

namespace Vorlane.Server.Storage;

/// <summary>
/// A query's compiled statement, kept by its connection for the next read of the same text, bound by position or name and read
/// column by column. Reads of many rows go through it without a command, parameters and a data reader made around each, nor the
/// columns' names and types looked up again for each; what SQLite does is the same. Columns count from 0 and parameters from 1,
/// as SQLite counts them. Taken with <see cref="Of"/>, used by one command at a time, and given back by disposing it.
/// </summary>
internal sealed class Statement : IDisposable
{
    /// <summary>How long a first step waits for a lock held elsewhere before it fails, as the provider's commands wait.</summary>
    private static readonly TimeSpan BusyTimeout = TimeSpan.FromSeconds(30);

    private static readonly TimeSpan BusyPause = TimeSpan.FromMilliseconds(150);

    private readonly SqliteConnection connection;
    private readonly sqlite3_stmt handle;
    private bool stepped;

    private Statement(SqliteConnection connection, string sql, sqlite3_stmt handle) => (this.connection, Sql, this.handle) = (connection, sql, handle);

    public string Sql { get; }

    /// <summary>The statement kept for this text on the connection, or compiled now; the connection must be open.</summary>
    public static Statement Of(SqliteConnection db, string sql) => db is PreparingConnection kept ? kept.Statement(sql) : Compile(db, sql);

    /// <summary>Compiles one statement of this text, which the connection may keep.</summary>
    internal static Statement Compile(SqliteConnection db, string sql)
    {
        var result = raw.sqlite3_prepare_v3(db.Handle, sql, raw.SQLITE_PREPARE_PERSISTENT, out var handle, out string tail);
        if (result != raw.SQLITE_OK)
        {
            handle.Dispose();
            SqliteException.ThrowExceptionForRC(result, db.Handle);
        }

        if (!string.IsNullOrWhiteSpace(tail))
        {
            handle.Dispose();
            throw new ArgumentException("A kept statement is one statement.", nameof(sql));
        }

        return new Statement(db, sql, handle);
    }

    public Statement Bind(int index, long value) => Bound(raw.sqlite3_bind_int64(handle, index, value));

    public Statement Bind(int index, double value) => Bound(raw.sqlite3_bind_double(handle, index, value));

    public Statement Bind(int index, string? value) =>
        Bound(value is null ? raw.sqlite3_bind_null(handle, index) : raw.sqlite3_bind_text(handle, index, value));

    public Statement Bind(int index, long? value) => value is { } number ? Bind(index, number) : Bound(raw.sqlite3_bind_null(handle, index));

    public Statement Bind(int index, double? value) => value is { } number ? Bind(index, number) : Bound(raw.sqlite3_bind_null(handle, index));

    /// <summary>The position of a parameter such as <c>@country</c>, or 0 where the text has none of that name.</summary>
    public int Parameter(string name) => raw.sqlite3_bind_parameter_index(handle, name);

    /// <summary>Steps to the next row: false once there is none.</summary>
    public bool Read()
    {
        var result = raw.sqlite3_step(handle);
        if (!stepped)
        {
            stepped = true;
            var waiting = Stopwatch.StartNew();
            while (result is raw.SQLITE_BUSY or raw.SQLITE_LOCKED && waiting.Elapsed < BusyTimeout)
            {
                _ = raw.sqlite3_reset(handle);
                Thread.Sleep(BusyPause);
                result = raw.sqlite3_step(handle);
            }
        }

        switch (result)
        {
            case raw.SQLITE_ROW:
                return true;
            case raw.SQLITE_DONE:
                return false;
            default:
                SqliteException.ThrowExceptionForRC(result, connection.Handle);
                return false;
        }
    }

    /// <summary>Runs a statement that changes rows and gives none back: how many rows it changed, as a command's count.</summary>
    public int Execute()
    {
        while (Read())
        {
        }

        return raw.sqlite3_changes(connection.Handle);
    }

    /// <summary>Every row left, each made by <paramref name="row"/> from the statement standing on it.</summary>
    public List<T> All<T>(Func<Statement, T> row)
    {
        List<T> rows = [];
        while (Read())
            rows.Add(row(this));
        return rows;
    }

    /// <summary>The first column of the first row, or null where there is no row or it holds NULL.</summary>
    public long? OptionalScalar() => Read() ? OptionalInt64(0) : null;

    public bool IsNull(int column) => raw.sqlite3_column_type(handle, column) == raw.SQLITE_NULL;

    public long Int64(int column) => raw.sqlite3_column_int64(handle, column);

    public long? OptionalInt64(int column) => IsNull(column) ? null : Int64(column);

    public double Double(int column) => raw.sqlite3_column_double(handle, column);

    /// <summary>A column that the table keeps from holding NULL; should one hold it all the same, null, as any reader gives.</summary>
    public string Text(int column) => OptionalText(column)!;

    public string? OptionalText(int column)
    {
        if (IsNull(column))
            return null;
        return Encoding.UTF8.GetString(Utf8(column));
    }

    /// <summary>
    /// A text column as UTF-8, in an array of its own: the bytes of <see cref="Text"/> without the text, what is not UTF-8 in the
    /// column replaced as the text replaces it.
    /// </summary>
    public byte[] TextUtf8(int column)
    {
        var bytes = Utf8(column);
        return System.Text.Unicode.Utf8.IsValid(bytes) ? bytes.ToArray() : Encoding.UTF8.GetBytes(Encoding.UTF8.GetString(bytes));
    }

    /// <summary>A text column's bytes as SQLite holds them, valid until the next step; empty for NULL.</summary>
    public ReadOnlySpan<byte> Utf8(int column) => raw.sqlite3_column_blob(handle, column);

    /// <summary>Gives the statement back to its connection, reset and unbound, for the next command of its text.</summary>
    public void Dispose()
    {
        _ = raw.sqlite3_reset(handle);
        _ = raw.sqlite3_clear_bindings(handle);
        stepped = false;
        if (connection is PreparingConnection kept)
            kept.GiveBack(this);
        else
            Forget();
    }

    /// <summary>Frees the compiled statement, which must be done before its connection closes.</summary>
    internal void Forget() => handle.Dispose();

    private Statement Bound(int result)
    {
        if (result != raw.SQLITE_OK)
            SqliteException.ThrowExceptionForRC(result, connection.Handle);
        return this;
    }
}
