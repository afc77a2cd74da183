using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Vorlane.Server.Storage;

/// <summary>
/// Has SQLite itself wait for a lock of the file that another connection holds, for as long as that connection needs and at most
/// <see cref="Most"/>, where it would fail at once and leave the wait to the provider, which pauses 150 ms before each try. The
/// writer meets such locks for a moment: a reader that begins its snapshot while a commit writes the log's header takes the write
/// lock to read that header again, and a writer that begins its transaction just then found the lock taken. Each wait first gives
/// the core up for a few tries, which is all that a holder on another core needs, and then sleeps a millisecond between tries, as
/// for a holder that is waiting for a core or another process's long transaction.
/// </summary>
internal sealed partial class LockWait : IDisposable
{
    /// <summary>The tries that only give the core up, a few microseconds each, before each try waits a millisecond.</summary>
    private const int YieldingTries = 20;

    private readonly SqliteConnection connection;
    private GCHandle self;
    private long since;
    private long waits;

    private LockWait(SqliteConnection connection, TimeSpan most)
    {
        this.connection = connection;
        Most = most;
        self = GCHandle.Alloc(this);
    }

    /// <summary>The longest wait for one lock, after which the statement fails as busy.</summary>
    public TimeSpan Most { get; set; }

    /// <summary>How many times a statement of the connection found a lock held elsewhere and waited for it.</summary>
    public long Waits => Interlocked.Read(ref waits);

    /// <summary>
    /// Waits on this open connection from now on, until it is disposed, which must be before the connection closes. Setting SQLite's
    /// own busy timeout on the connection would end it.
    /// </summary>
    public static unsafe LockWait On(SqliteConnection connection, TimeSpan most)
    {
        var handle = connection.Handle ?? throw new InvalidOperationException("The connection is not open.");
        var wait = new LockWait(connection, most);
        var result = BusyHandler(handle.DangerousGetHandle(), &Busy, GCHandle.ToIntPtr(wait.self));
        if (result != SQLitePCL.raw.SQLITE_OK)
        {
            wait.self.Free();
            SqliteException.ThrowExceptionForRC(result, handle);
        }

        return wait;
    }

    public unsafe void Dispose()
    {
        if (!self.IsAllocated)
            return;
        if (connection.Handle is { IsInvalid: false } handle)
            _ = BusyHandler(handle.DangerousGetHandle(), null, IntPtr.Zero);
        self.Free();
    }

    /// <summary>Whether SQLite tries again, on its <paramref name="tries"/>th call for the same lock.</summary>
    private bool TryAgain(int tries)
    {
        if (tries == 0)
        {
            since = Stopwatch.GetTimestamp();
            Interlocked.Increment(ref waits);
        }
        else if (Stopwatch.GetElapsedTime(since) >= Most)
        {
            return false;
        }

        if (tries < YieldingTries)
            Thread.Yield();
        else
            Thread.Sleep(1);
        return true;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int Busy(IntPtr wait, int tries)
    {
        try
        {
            return ((LockWait)GCHandle.FromIntPtr(wait).Target!).TryAgain(tries) ? 1 : 0;
        }
        catch (Exception)
        {
            // Nothing may be thrown back into SQLite: the statement then fails as busy, as without a wait.
            return 0;
        }
    }

    [LibraryImport("e_sqlite3", EntryPoint = "sqlite3_busy_handler")]
    private static unsafe partial int BusyHandler(IntPtr db, delegate* unmanaged[Cdecl]<IntPtr, int, int> handler, IntPtr argument);
}
