namespace Vorlane.GameCore.Features.Vibration;

/// <summary>Stands in for the phone's vibrator by noting in the journal what it would do. Times are in milliseconds.</summary>
public static class Vibration
{
    public const string Service = "vibrator";

    static Vibration() => GameLoop.Resetting += () => HasVibrator = true;

    /// <summary>For platforms that have named taps instead of durations.</summary>
    public enum HapticFeedbackTypes
    {
        LIGHT = 0,
        MEDIUM = 1,
        HEAVY = 2,
        RIGID = 3,
        SOFT = 4,
    }

    public static bool HasVibrator { get; set; } = true;

    public static void Vibrate(long milliseconds) => Journal.Write(Service, "vibrate", ("milliseconds", milliseconds));

    /// <param name="pattern">Pauses and vibrations in turn, beginning with a pause.</param>
    /// <param name="repeat">The index to repeat from, or -1 to play it once.</param>
    public static void Vibrate(long[] pattern, int repeat) => Journal.Write(Service, "vibrate", ("pattern", pattern), ("repeat", repeat));

    public static void Cancel() => Journal.Write(Service, "cancel");
}
