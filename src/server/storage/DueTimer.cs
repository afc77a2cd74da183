namespace Vorlane.Server.Storage;

/// <summary>
/// Calls back once, a while after it is first armed, and not again until it is armed anew: it runs only while work waits, so that
/// a server with nobody asking, such as the game's own while it is minimised, never wakes for it. Arming it after it is disposed
/// does nothing; whoever disposes it does what waits.
/// </summary>
internal sealed class DueTimer : IDisposable
{
    private readonly Timer timer;
    private readonly TimeSpan wait;
    private int armed;

    public DueTimer(Action due, TimeSpan wait)
    {
        this.wait = wait;
        timer = new Timer(_ =>
        {
            Volatile.Write(ref armed, 0);
            due();
        }, null, Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);
    }

    public void Arm()
    {
        if (Volatile.Read(ref armed) == 1 || Interlocked.Exchange(ref armed, 1) == 1)
            return;
        try
        {
            timer.Change(wait, Timeout.InfiniteTimeSpan);
        }
        catch (ObjectDisposedException)
        {
            // Stopping: whoever disposed it does what waits.
        }
    }

    public void Dispose() => timer.Dispose();
}
