namespace Vorlane.GameCore;

/// <summary>The service that collects the faults an app survives. It may be called from any thread.</summary>
public interface ICrashReporter
{
    void RecordException(Exception exception);

    void SetUserId(string userId);
}
