namespace Vorlane.GameCore;

/// <summary>The framework's tagged lines in the engine's log. Safe from any thread. Keys and secrets must never be passed to it.</summary>
public static class Logger
{
    public const string MessageFormat = "{0}: {1}";
    public const string ExceptionTag = "Exception";

    static Logger() => GameLoop.Resetting += () => CrashReporter = null;

    /// <summary>Where <c>Exception</c> lines are also recorded; without one they only reach the log.</summary>
    public static ICrashReporter? CrashReporter { get; set; }

    public static void Log(string? tag, string? message) => Engine.Log.Info(Line(tag, message));

    public static void Warning(string? tag, string? message) => Engine.Log.Warning(Line(tag, message));

    public static void Error(string? tag, string? message) => Engine.Log.Error(Line(tag, message));

    /// <summary>Reports a fault that the app survives.</summary>
    public static void Exception(string? message) => Exception(new NonFatalException(message ?? ""));

    /// <inheritdoc cref="Exception(string)"/>
    public static void Exception(Exception exception)
    {
        CrashReporter?.RecordException(exception);
        Error(ExceptionTag, exception.Message);
    }

    private static string Line(string? tag, string? message) => $"{tag}: {message}";

    private sealed class NonFatalException(string message) : Exception(message);
}
