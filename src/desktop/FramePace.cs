using System.Diagnostics;

namespace Vorlane.Desktop;

/// <summary>
/// When the window's next frame is due. A screen that draws, is touched or has anything playing or queued runs at the frame rate.
/// One that has drawn nothing and been left alone for <see cref="RestsAfter"/> is at rest: it sleeps until the loop's next moment (a
/// timed wait, a timer, a frame that a countdown or a clock asked for) or until the player, the window or a worker wakes it.
/// </summary>
/// <remarks>
/// A frame that draws alone, as a countdown does each second, is a change; two in a row are something moving, which keeps the frame
/// rate or brings it back. Animations keep the frame rate while they play, but they end when they say, and what they drew needs no
/// time after them to show that nothing else moves: a screen that only they kept busy rests as they end. At rest each frame after a sleep, and each that draws, is followed by one more a frame's time later: what
/// the first one set going after the components had their updates, such as a routine that it resumed, is taken by their next updates
/// at once and not at the next moment, and a drawing that goes on is seen to.
/// </remarks>
internal sealed class FramePace
{
    public static readonly TimeSpan RestsAfter = TimeSpan.FromSeconds(2);

    private long lastBusy = Stopwatch.GetTimestamp();
    private bool drewLast;
    private bool animatedLast;
    private bool sleptLong;

    public bool IsResting { get; private set; }

    /// <summary>
    /// After a frame that began at <paramref name="start"/>: how long to sleep before the next one, null for until something wakes the
    /// host, and zero for no sleep at all.
    /// </summary>
    /// <param name="spent">How long the frame took.</param>
    /// <param name="quiet">The frame took no input and left nothing playing or queued for the next one.</param>
    /// <param name="frameTime">The time between frames at the frame rate, less what waiting for the display has kept of it already.</param>
    /// <param name="secondsToMoment">The real seconds from the frame's start to the loop's next moment, infinite for none.</param>
    /// <param name="longest">The longest a screen at rest may sleep, for a host that something cannot wake; null for none.</param>
    /// <param name="onlyAnimated">All that kept the frame from being quiet, if anything, was animations playing.</param>
    public TimeSpan? After(
        long start, TimeSpan spent, bool drew, bool quiet, TimeSpan frameTime, double secondsToMoment, TimeSpan? longest = null,
        bool onlyAnimated = false)
    {
        // A drawing right after an animation's frames is its last step; one more after that is something else that moves.
        var animated = !quiet && onlyAnimated;
        if ((!quiet && !animated) || (drew && drewLast && !animatedLast))
            lastBusy = start;
        IsResting = quiet && Stopwatch.GetElapsedTime(lastBusy, start) >= RestsAfter;
        var followUp = IsResting && (drew || sleptLong);
        (drewLast, animatedLast) = (drew, animated);
        sleptLong = false;

        var atFrameRate = !IsResting || followUp;
        TimeSpan? due = atFrameRate ? frameTime : longest;

        // A moment before the next tick gets a frame when it comes, rather than up to a frame late. Woken a hair early, the frame would
        // find it not yet come and need another one right after, so the sleep is rounded up to the millisecond. Only a sleep at rest
        // that ends on a moment or on a wake is a long one, which earns a follow-up: a sleep at the frame rate, or one that the host's
        // own bound cut short, is not, however the millisecond was rounded.
        if (secondsToMoment < (due ?? TimeSpan.MaxValue).TotalSeconds)
        {
            var untilMoment = TimeSpan.FromSeconds(secondsToMoment) - spent;
            sleptLong = !atFrameRate && untilMoment > frameTime;
            return untilMoment <= TimeSpan.Zero ? TimeSpan.Zero : TimeSpan.FromMilliseconds(Math.Ceiling(untilMoment.TotalMilliseconds));
        }

        if (due is not { } ahead)
        {
            sleptLong = true;
            return null;
        }

        // What is left of the frame's time, or of the host's own bound: a sleep that the bound cut short woke for nothing in
        // particular, however long the frame before it took.
        var rest = ahead - spent;
        return rest <= TimeSpan.Zero ? TimeSpan.Zero : TimeSpan.FromMilliseconds(Math.Round(rest.TotalMilliseconds));
    }
}
