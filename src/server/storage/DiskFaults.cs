using SQLitePCL;

namespace Vorlane.Server.Storage;

/// <summary>
/// A disk that is full, or fails to write, refuses every write until it is mended. It is told once for each time it starts, not
/// once for each write, and what needs no writing goes on meanwhile.
/// </summary>
internal sealed class DiskFaults(Action<Exception> onFault)
{
    private int failing;

    /// <summary>What a client is told, or null for a fault that has nothing to do with the disk.</summary>
    public static string? Reason(Exception error) => error switch
    {
        SqliteException { SqliteErrorCode: raw.SQLITE_FULL } => "The server's disk is full: it takes no changes until there is room again.",
        SqliteException { SqliteErrorCode: raw.SQLITE_IOERR } => "The server cannot write to its disk: it takes no changes until it can.",
        _ => null,
    };

    /// <summary>Whether the error was the disk's; the first of an episode is told.</summary>
    public bool Failed(Exception error)
    {
        if (Reason(error) is not { } reason)
            return false;
        if (Interlocked.Exchange(ref failing, 1) == 0)
            onFault(new DiskFault(reason, error));
        return true;
    }

    /// <summary>A write went through: the next failure starts a new episode.</summary>
    public void Wrote() => Volatile.Write(ref failing, 0);
}

/// <summary>What <see cref="DiskFaults"/> tells of a disk that is full or fails to write: its message is all that an operator needs.</summary>
internal sealed class DiskFault(string reason, Exception cause) : IOException(reason, cause);
