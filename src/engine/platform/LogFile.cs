using System.Globalization;

namespace Vorlane.Engine;

/// <summary>Copies the log into a file for as long as it is open, keeping the newest two megabytes or so.</summary>
public sealed class LogFile : IDisposable
{
    private const long LimitBytes = 1024 * 1024;

    private readonly RollingFile file;

    public LogFile(string path)
    {
        file = new RollingFile(path, LimitBytes);
        Log.Written += Write;
    }

    public void Dispose() => Log.Written -= Write;

    private void Write(LogEntry entry) =>
        file.Append(string.Create(CultureInfo.InvariantCulture, $"{Device.UtcNow:yyyy-MM-dd HH:mm:ss.fff} {entry.Severity,-9} {entry}"));
}
