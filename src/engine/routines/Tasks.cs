namespace Vorlane.Engine;

/// <summary>Tasks continue on the main loop. Unlike routines they belong to no object: check <c>IsDestroyed</c> after an await.</summary>
public static class Tasks
{
    /// <summary>Runs the job on a worker thread; its result arrives in a later frame.</summary>
    public static Task<T> OnWorker<T>(Func<T> job) => GameLoop.Track(Task.Run(job));

    /// <inheritdoc cref="OnWorker{T}"/>
    public static Task OnWorker(Action job) => GameLoop.Track(Task.Run(job));

    /// <summary>Lets the task run unattended; its exception is logged.</summary>
    public static void Forget(this Task task) => task.ContinueWith(
        static failed => Log.Unhandled(failed.Exception!.InnerException!),
        CancellationToken.None,
        TaskContinuationOptions.OnlyOnFaulted | TaskContinuationOptions.ExecuteSynchronously,
        TaskScheduler.Default);
}
