namespace Vorlane.Engine;

/// <summary>
/// The thread that carries the calls to a server inside the game. Such a server answers on the thread that calls it, reading
/// as it goes, so a call that only reads is carried whole by this thread, which wakes once for it; the thread pool, handed the
/// same work, wakes a second worker each time to look for more. A call that has to wait, for the server's writer or the network,
/// goes on in the pool from there and leaves this thread to the next.
/// </summary>
internal static class CallThread
{
    private static readonly Queue<Action> Waiting = new();
    private static Thread? thread;

    public static Task<T> Run<T>(Func<Task<T>> call)
    {
        var started = new TaskCompletionSource<Task<T>>();
        lock (Waiting)
        {
            Waiting.Enqueue(() => started.SetResult(Start(call)));
            if (thread is null)
            {
                thread = new Thread(Serve) { IsBackground = true, Name = "Web calls" };
                thread.Start();
            }

            Monitor.Pulse(Waiting);
        }

        return started.Task.Unwrap();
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
        while (true)
        {
            Action next;
            lock (Waiting)
            {
                while (Waiting.Count == 0)
                    Monitor.Wait(Waiting);
                next = Waiting.Dequeue();
            }

            next();
        }
    }
}
