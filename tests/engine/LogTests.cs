using System.Runtime.CompilerServices;

namespace Vorlane.Engine.Tests;

public sealed class LogTests : Stage
{
    [Fact]
    public void A_task_that_failed_with_nothing_awaiting_it_is_logged_with_its_stack_once_it_is_collected()
    {
        // Asked twice, as two hosts might: each stray is still logged once.
        Log.WatchStrayFaults();
        Log.WatchStrayFaults();
        Abandon();

        for (var round = 0; round < 50 && Logged.All(entry => entry.Severity != LogSeverity.Unhandled); round++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }

        var stray = Assert.Single(TakeUnhandled());
        Assert.Equal("lost on the way", stray.Message);
        Assert.Contains(nameof(Throws), stray.StackTrace);
    }

    // Out of line, so that no local of the test's own frame keeps the task alive.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void Abandon() => ((IAsyncResult)Task.Run(Throws)).AsyncWaitHandle.WaitOne();

    private static void Throws() => throw new InvalidOperationException("lost on the way");
}
