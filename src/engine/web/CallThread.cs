using System.Diagnostics;

namespace Vorlane.Engine;

/// <summary>
/// The thread that carries the calls to a server inside the game. Such a server answers on the thread that calls it, reading
/// as it goes, so a call that only reads is carried whole by this thread, which wakes once for it; the thread pool, handed the
/// same work, wakes a second worker each time to look for more. A call that has to wait, for the server's writer or the network,
/// goes on in the pool from there and leaves this thread to the next. The calls' time limits are kept here too, without a timer:
/// a call that ends before this thread next waits never sets one.
/// </summary>
internal static class CallThread
{
    private static readonly Queue<Action> Waiting = new();
    private static readonly List<Deadline> Deadlines = [];
    private static Thread? thread;

    public static Task<T> Run<T>(Func<Task<T>> call)
    {
        var started = new TaskCompletionSource<Task<T>>();
        lock (Waiting)
        {
            Waiting.Enqueue(() => started.SetResult(Start(call)));
            StartThread();
            Monitor.Pulse(Waiting);
        }

        return started.Task.Unwrap();
    }

    /// <summary>Cancels <paramref name="source"/> once <paramref name="delay"/> has passed, unless what it gives is disposed first.</summary>
    public static IDisposable CancelAfter(CancellationTokenSource source, TimeSpan delay)
    {
        var deadline = new Deadline(source, Stopwatch.GetTimestamp() + (long)(delay.TotalSeconds * Stopwatch.Frequency));
        lock (Waiting)
        {
            Deadlines.Add(deadline);
            StartThread();

            // This thread looks at its deadlines before it next waits; another must tell it of a sooner one.
            if (Thread.CurrentThread != thread)
                Monitor.Pulse(Waiting);
        }

        return deadline;
    }

    private static void StartThread()
    {
        if (thread is not null)
            return;
        thread = new Thread(Serve) { IsBackground = true, Name = "Web calls" };
        thread.Start();
    }

    private static Task<T> Start<T>(Func<Task<T>> call)
    {
        try
        {
            return call();
        }
        catch (Exception exception)
        {
            return Task.FromException<T>(exception);
        }
    }

    private static void Serve()
    {
        List<Deadline> passed = [];
        while (true)
        {
            Action? next = null;
            lock (Waiting)
            {
                while (Waiting.Count == 0 && !TakePassed(passed, out var wait))
                    Monitor.Wait(Waiting, wait);
                if (Waiting.Count > 0)
                    next = Waiting.Dequeue();
            }

            foreach (var deadline in passed)
                deadline.Cancel();
            passed.Clear();
            next?.Invoke();
        }
    }

    /// <summary>Under the lock: moves the deadlines passed into <paramref name="passed"/>, or gives how long to wait for the soonest.</summary>
    private static bool TakePassed(List<Deadline> passed, out int wait)
    {
        var now = Stopwatch.GetTimestamp();
        var soonest = long.MaxValue;
        for (var index = Deadlines.Count - 1; index >= 0; index--)
        {
            var at = Deadlines[index].At;
            if (at <= now)
            {
                passed.Add(Deadlines[index]);
                Deadlines.RemoveAt(index);
            }
            else
            {
                soonest = Math.Min(soonest, at);
            }
        }

        wait = soonest == long.MaxValue
            ? Timeout.Infinite
            : (int)Math.Min(int.MaxValue, Math.Ceiling((soonest - now) * 1000.0 / Stopwatch.Frequency));
        return passed.Count > 0;
    }

    private sealed class Deadline(CancellationTokenSource source, long at) : IDisposable
    {
        public long At => at;

        public void Cancel()
        {
            try
            {
                source.Cancel();
            }
            catch (ObjectDisposedException)
            {
                // The call ended as its time ran out.
            }
        }

        public void Dispose()
        {
            lock (Waiting)
                Deadlines.Remove(this);
        }
    }
}
