using Vorlane.GameCore;

namespace Vorlane.App;

/// <summary>Stands in for a crash-reporting service by noting in the journal what would be sent to one.</summary>
internal sealed class JournalCrashReporter : ICrashReporter
{
    private const string Service = "crash-reporter";

    public void RecordException(Exception exception) => Journal.Write(Service, "non-fatal", ("message", exception.Message), ("stackTrace", exception.StackTrace));

    public void SetUserId(string userId) => Journal.Write(Service, "user-id", ("userId", userId));
}
