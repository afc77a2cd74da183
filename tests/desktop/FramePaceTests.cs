using System.Diagnostics;

namespace Vorlane.Desktop.Tests;

/// <summary>The window's frames, in a time of the test's own: what each frame was like, and how long the host then sleeps.</summary>
public sealed class FramePaceTests
{
    private static readonly TimeSpan FrameTime = TimeSpan.FromSeconds(1.0 / 50);
    private static readonly double Nothing = double.PositiveInfinity;

    private readonly FramePace pace = new();
    private long now = Stopwatch.GetTimestamp();
    private TimeSpan frameTime = FrameTime;
    private TimeSpan spent = TimeSpan.Zero;

    [Fact]
    public void A_still_screen_comes_to_rest_and_then_sleeps_until_something_is_due_or_until_it_is_woken()
    {
        // Busy, and for two seconds after, the screen keeps the frame rate; a moment sooner than the next tick gets its own frame.
        Assert.Equal(FrameTime, Sleep(quiet: false));
        Assert.Equal(TimeSpan.FromMilliseconds(5), Sleep(moment: 0.005));
        Assert.Equal(FrameTime, Frames(FramePace.RestsAfter - (2 * FrameTime)));
        Assert.False(pace.IsResting);

        Assert.Null(Sleep());
        Assert.True(pace.IsResting);

        // Each wake is followed by a frame a frame's time later, for what the first set going; then the screen sleeps again.
        Assert.Equal(FrameTime, Sleep(after: TimeSpan.FromSeconds(30)));
        Assert.Equal(TimeSpan.FromMilliseconds(1_000), Sleep(moment: 1));
        Assert.Equal(FrameTime, Sleep(after: TimeSpan.FromSeconds(1)));
        Assert.Null(Sleep());

        // A host that something cannot wake looks in at its own bound, and such a look needs no second frame.
        var bound = TimeSpan.FromMilliseconds(40);
        Assert.Equal(FrameTime, Sleep(after: TimeSpan.FromSeconds(5), longest: bound));
        Assert.Equal(bound, Sleep(longest: bound));
        Assert.Equal(bound, Sleep(after: bound, longest: bound));

        // Nor when the look itself took a while: what is left of the bound is slept, and no second frame comes between.
        spent = TimeSpan.FromMilliseconds(3);
        Assert.Equal(bound - spent, Sleep(after: bound, longest: bound));
        Assert.Equal(bound - spent, Sleep(after: bound, longest: bound));
        spent = TimeSpan.Zero;
        Assert.True(pace.IsResting);

        // The player's touch, or anything left playing or queued, brings the frame rate back at once.
        Assert.Equal(FrameTime, Sleep(quiet: false));
        Assert.False(pace.IsResting);
    }

    [Fact]
    public void A_frame_that_draws_alone_is_a_change_and_two_in_a_row_are_movement()
    {
        // A countdown's second comes to rest as a still screen does.
        for (var second = 0; second < 2; second++)
        {
            Assert.Equal(FrameTime, Sleep(drew: true));
            Frames(TimeSpan.FromSeconds(1) - FrameTime);
        }

        Assert.True(pace.IsResting);

        // Drawn once, looked at once more, and back to rest.
        Assert.Equal(FrameTime, Sleep(after: TimeSpan.FromSeconds(1), drew: true));
        Assert.Null(Sleep());
        Assert.True(pace.IsResting);

        // Something that moves by itself draws again in the frame after.
        Assert.Equal(FrameTime, Sleep(after: TimeSpan.FromSeconds(1), drew: true));
        Assert.Equal(FrameTime, Sleep(drew: true));
        Assert.False(pace.IsResting);
        Assert.Equal(FrameTime, Frames(FramePace.RestsAfter - FrameTime));
        Assert.Null(Sleep());
    }

    [Fact]
    public void A_screen_that_only_animations_kept_busy_rests_as_they_end_and_anything_else_that_moves_waits_out_the_rest()
    {
        Assert.Null(Frames(FramePace.RestsAfter));

        // Played at the frame rate however long they take, and their last step drawn in the frame after them is theirs.
        Assert.Equal(FrameTime, Sleep(after: TimeSpan.FromSeconds(1), drew: true, quiet: false, animated: true));
        for (var frame = 0; frame < 100; frame++)
            Assert.Equal(FrameTime, Sleep(drew: true, quiet: false, animated: true));
        Assert.False(pace.IsResting);
        Assert.Equal(FrameTime, Sleep(drew: true));
        Assert.True(pace.IsResting);
        Assert.Null(Sleep());

        // A drawing that goes on after that moves by itself, and the player's touch during an animation is busy as ever.
        foreach (var touched in new[] { false, true })
        {
            Sleep(after: TimeSpan.FromSeconds(1), drew: true, quiet: false, animated: !touched);
            Sleep(drew: true);
            if (!touched)
                Sleep(drew: true);
            Assert.False(pace.IsResting);
            Assert.Equal(FrameTime, Frames(FramePace.RestsAfter - FrameTime));
            Assert.Null(Sleep());
        }
    }

    [Theory]
    [InlineData(60, 0.05)]
    [InlineData(60, 0.6)]
    [InlineData(50, 0.6)]
    public void A_quick_frame_at_rest_is_followed_up_once_whichever_way_its_sleep_rounds(int rate, double spentMilliseconds)
    {
        // A frame of a fraction of a millisecond leaves a sleep that rounds past the frame's time or short of the host's bound: the
        // follow-up, and the bound's look, must still not count as woken from a long sleep, or the screen runs on at the frame rate.
        (frameTime, spent) = (TimeSpan.FromSeconds(1.0 / rate), TimeSpan.FromMilliseconds(spentMilliseconds));
        Frames(FramePace.RestsAfter);
        Assert.Null(Sleep() is null ? null : Sleep());

        Assert.True(Sleep(after: TimeSpan.FromSeconds(1), moment: 1) < frameTime + TimeSpan.FromMilliseconds(1));
        Assert.True(Sleep(moment: 1) > TimeSpan.FromSeconds(0.9));

        var bound = TimeSpan.FromMilliseconds(50);
        Assert.True(Sleep(after: TimeSpan.FromSeconds(1), longest: bound) < frameTime + TimeSpan.FromMilliseconds(1));
        Assert.True(Sleep(longest: bound) > TimeSpan.FromMilliseconds(45));
        for (var look = 0; look < 3; look++)
            Assert.True(Sleep(after: bound, longest: bound) > TimeSpan.FromMilliseconds(45));
    }

    /// <summary>A frame that begins <paramref name="after"/> the last one began, and the sleep that the pace asks for after it.</summary>
    private TimeSpan? Sleep(
        TimeSpan? after = null, bool drew = false, bool quiet = true, double? moment = null, TimeSpan? longest = null, bool animated = false)
    {
        now += (long)((after ?? frameTime).TotalSeconds * Stopwatch.Frequency);
        return pace.After(now, spent, drew, quiet, frameTime, moment ?? Nothing, longest, animated);
    }

    /// <summary>Still frames at the frame rate for <paramref name="span"/>; the sleep after the last.</summary>
    private TimeSpan? Frames(TimeSpan span)
    {
        TimeSpan? last = null;
        for (var frames = (int)Math.Round(span / frameTime); frames > 0; frames--)
            last = Sleep();
        return last;
    }
}
