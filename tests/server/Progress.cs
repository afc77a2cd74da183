using System.Diagnostics;

namespace Vorlane.Server.Tests;

/// <summary>
/// Waits for work that counts its steps as it goes. It fails only when the count stands still for the whole of a wait, so a machine
/// whose cores are all busy, which slows every step, is not taken for work that is stuck.
/// </summary>
internal static class Progress
{
    private static readonly TimeSpan LookEvery = TimeSpan.FromMilliseconds(100);

    /// <exception cref="TimeoutException"><paramref name="steps"/> did not move for <paramref name="still"/>.</exception>
    public static async Task WhileMoving(this Task work, Func<long> steps, TimeSpan still, string what)
    {
        var last = steps();
        var since = Stopwatch.GetTimestamp();
        while (!work.IsCompleted)
        {
            await Task.WhenAny(work, Task.Delay(LookEvery));
            var now = steps();
            if (now != last)
                (last, since) = (now, Stopwatch.GetTimestamp());
            else if (!work.IsCompleted && Stopwatch.GetElapsedTime(since) >= still)
                throw new TimeoutException($"{what} stood still at {now} for {still.TotalSeconds:0} s.");
        }

        await work;
    }
}
