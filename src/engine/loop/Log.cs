namespace Vorlane.Engine;

public enum LogSeverity
{
    Info,
    Warning,
    Error,

    /// <summary>An exception that no code caught. The frame went on, but it is always a fault.</summary>
    Unhandled,
}

/// <param name="EndsProcess">
/// An exception that nothing caught, which ends the process once the log has it: the runtime writes it on standard error itself.
/// </param>
public readonly record struct LogEntry(LogSeverity Severity, string Message, Exception? Exception = null, bool EndsProcess = false)
{
    public override string ToString() => Exception is null ? Message : $"{Message}{Environment.NewLine}{Exception}";
}

/// <summary>The engine's log. It keeps nothing itself: the log file, the console and tests listen to it.</summary>
public static class Log
{
    private static int watchingStrays;

    /// <summary>Raised on the thread that wrote the line.</summary>
    public static event Action<LogEntry>? Written;

    public static void Info(string message) => Written?.Invoke(new(LogSeverity.Info, message));

    public static void Warning(string message) => Written?.Invoke(new(LogSeverity.Warning, message));

    public static void Error(string message, Exception? exception = null) => Written?.Invoke(new(LogSeverity.Error, message, exception));

    public static void Unhandled(Exception exception) => Unhandled(exception, endsProcess: false);

    /// <summary>
    /// From now on also logs the faults that no frame sees: the exception of a task that nothing awaited, once the task is collected,
    /// and one that nothing caught, on the window's loop as on any other thread, before the process goes. The runtime tells of the
    /// latter before it runs a single finally block, so the log file is still open then. Asking again changes nothing.
    /// </summary>
    public static void WatchStrayFaults()
    {
        if (Interlocked.Exchange(ref watchingStrays, 1) == 1)
            return;

        TaskScheduler.UnobservedTaskException += static (_, stray) =>
        {
            Unhandled(stray.Exception.InnerExceptions is [var only] ? only : stray.Exception);
            stray.SetObserved();
        };
        AppDomain.CurrentDomain.UnhandledException += static (_, fatal) =>
        {
            if (fatal.ExceptionObject is Exception exception)
                Unhandled(exception, endsProcess: true);
        };
    }

    private static void Unhandled(Exception exception, bool endsProcess) =>
        Written?.Invoke(new(LogSeverity.Unhandled, $"Unhandled exception: {exception.Message}", exception, endsProcess));

    /// <summary>Runs foreign code so that its exception is logged and the caller goes on.</summary>
    public static void Guard(Action? action) => Guard(action, static a => a?.Invoke());

    /// <inheritdoc cref="Guard(Action)"/>
    public static void Guard<T>(T state, Action<T> action)
    {
        try
        {
            action(state);
        }
        catch (Exception exception)
        {
            Unhandled(exception);
        }
    }
}
