namespace Vorlane.Engine;

/// <summary>Frame time in seconds. It moves only when a frame runs, so it stands still while the app is paused.</summary>
public static class Clock
{
    // After a hitch, animations slow down rather than jump.
    private const float LongestStep = 1f / 3;

    public static float TimeScale { get; set; } = 1;

    /// <summary>Scaled time since the start.</summary>
    public static double Time { get; private set; }

    public static double RealTime { get; private set; }

    public static float DeltaTime { get; private set; }

    public static float RealDeltaTime { get; private set; }

    public static long FrameCount { get; private set; }

    /// <summary>The real seconds that a stretch of scaled time, or of real time, lasts at the present scale; infinite while scaled time stands still.</summary>
    internal static double InRealSeconds(double seconds, bool inRealTime) =>
        inRealTime ? seconds : TimeScale > 0 ? seconds / TimeScale : double.PositiveInfinity;

    /// <param name="slept">The part of the step that the host slept on purpose, which is no hitch.</param>
    internal static void Advance(double seconds, double slept = 0)
    {
        FrameCount++;
        RealDeltaTime = (float)seconds;
        RealTime += seconds;
        slept = Math.Clamp(slept, 0, seconds);
        var scaled = (Math.Min(seconds - slept, LongestStep) + slept) * TimeScale;
        DeltaTime = (float)scaled;
        Time += scaled;
    }
}
