namespace Vorlane.Chronometer;

public enum ChronometerEventType
{
    InternalError,
    Invalidated,
    Validated,
    ServerNotAvailable,
    ServerAnswerNotCorrect,

    /// <summary>There is no valid time, but the game may go on with the device's.</summary>
    ValidatedOffline,
}

/// <summary>The outcome of asking for the time.</summary>
public sealed class ChronometerEventArgs(ChronometerEventType eventType, string? message = null) : EventArgs
{
    public ChronometerEventType EventType { get; } = eventType;

    public string Message { get; } = message ?? eventType.ToString();
}

/// <summary>Whole seconds that the clock has just counted; the two times include them already.</summary>
public class ChronometerTickEventArgs(long deltaSeconds, long actualTime, long totalTime, bool offlineTick) : EventArgs
{
    public long DeltaSeconds { get; } = deltaSeconds;

    public long ActualTime { get; } = actualTime;

    public long TotalTime { get; } = totalTime;

    /// <summary>The seconds are a pause, counted on resume.</summary>
    public bool OfflineTick { get; } = offlineTick;
}

public delegate void ChronometerEventHandler(object? sender, ChronometerEventArgs e);

public delegate void ChronometerTickEventHandler(object? sender, ChronometerTickEventArgs e);
