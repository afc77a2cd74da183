/*
 * Checks when tweens, sequences and waits start, finish and call back, and what the frame runner
 * tells a host about its next frame. Time moves only as the tests run frames, so values can be
 * read at chosen moments. Most tests animate the shared node, which is new for each test because
 * xUnit builds the class afresh.
 */
namespace Vorlane.Engine.Tests;

public sealed class TweenTests : Stage
{
    private readonly SceneObject node = new();

    [Fact]
    public void A_delayed_tween_starts_from_the_value_it_finds_and_ends_exactly()
    {
        var tween = node.MoveTo(new Vector2(0.1f, 0), 1).After(1).Eased(Ease.Linear);
        // The node is moved during the tween's one second of delay, so the way starts at 100.1. At
        // 1.5 s half of it is done: 100.1 - 100 * 0.5 = 50.1. A start taken when the tween was
        // made would give 0.05.
        node.AnchoredPosition = new Vector2(100.1f, 0);
        Run(1.5);
        Assert.Equal(50.1f, node.AnchoredPosition.X, 0.01f);

        Run(0.5);
        // Compared without tolerance: the end has to be the given value itself, not the sum of a
        // start and a rounded distance.
        Assert.Equal(0.1f, node.AnchoredPosition.X);
        Assert.False(tween.IsPlaying);
    }

    [Theory]
    [InlineData("key")]
    [InlineData("target")]
    [InlineData("destroy")]
    public void Killing_keeps_the_value_skips_the_completion_and_resumes_the_awaiter(string how)
    {
        var completed = false;
        var group = node.Add(new CanvasGroup());
        var awaited = group.FadeTo(0, 1).Eased(Ease.Linear).Keyed(Axis.Vertical).OnComplete(() => completed = true).AsTask();
        Run(0.5);
        // The fade belongs to a component, yet killing by its node, or destroying the node, has to
        // reach it as well as killing by its key does.
        if (how == "destroy")
            node.Destroy();
        else
            Tween.Kill(how == "key" ? Axis.Vertical : node);

        // Runs past the fade's full second, so a fade still alive would have brought the alpha to
        // 0.
        Run(1);
        Assert.Equal(0.5f, group.Alpha, 0.01f);
        // The task completes on a kill too, so code awaiting it is not left hanging; only
        // OnComplete tells a true end from a kill.
        Assert.True(awaited.IsCompleted && !completed);
    }

    [Fact]
    public void A_delay_of_nothing_calls_back_in_a_later_frame_and_a_tween_of_no_length_still_completes()
    {
        var heard = new List<string>();
        Tween.Delayed(0, () => heard.Add("delayed"));
        // Reading the position inside the callback shows that the end value is set before
        // completion is told.
        node.MoveTo(Vector2.One, 0).OnComplete(() => heard.Add($"moved {node.AnchoredPosition}"));
        Assert.Empty(heard);

        Frame();
        Assert.Equal(["delayed", $"moved {Vector2.One}"], heard);
    }

    [Fact]
    public void A_sequence_plays_its_members_in_order_on_every_loop()
    {
        var seen = new List<float>();
        // A lap takes 0.2 + 0.1 + 0 = 0.3 s, so two fit in 0.6 s. The call sees 2 on both laps,
        // although the second lap starts from the 3 the first one left, and the completion sees 3.
        Tween.Sequence().Then(node.ScaleTo(2, 0.2f)).ThenCall(() => seen.Add(node.Scale.X)).ThenWait(0.1f).Then(node.ScaleTo(3, 0))
            .Looping(2).OnComplete(() => seen.Add(node.Scale.X));
        Run(0.6);
        Assert.Equal([2, 2, 3], seen);
    }

    [Fact]
    public void A_sequence_inside_a_looping_one_plays_again_and_a_kill_reaches_its_members()
    {
        var calls = 0;
        var move = node.MoveTo(Vector2.One, 0.2f);
        var outer = Tween.Sequence().Then(Tween.Sequence().ThenCall(() => calls++).Then(move)).Looping();
        // Laps start at 0, 0.2 and 0.4 s, which makes three calls, and the move is halfway through
        // its third run when the task is taken.
        Run(0.5);
        var awaited = move.AsTask();
        Assert.Equal((3, false), (calls, awaited.IsCompleted));

        // The move sits two levels below the killed sequence, and its awaiter must still be
        // released.
        outer.Kill();
        Assert.True(awaited.IsCompleted);
    }

    [Fact]
    public void A_host_that_sleeps_to_the_next_moment_wakes_exactly_when_waits_and_animations_are_due()
    {
        // At double speed the scaled wait of 0.6 s is due after 0.3 s of real time, the last
        // moment in the list.
        Clock.TimeScale = 2;
        var begun = Clock.RealTime;
        var seen = new List<string>();
        var scaled = Wait.Seconds(0.6).AsTask();
        var real = Wait.RealSeconds(0.02).AsTask();
        _ = Wait.Seconds(0).AsTask();
        node.MoveTo(Vector2.One, 0.05f).After(0.2f).InRealTime().OnComplete(() => seen.Add("moved"));
        Tween.Sequence().ThenCall(() => seen.Add("lap")).ThenWait(0.03f).Then(node.ScaleTo(2, 0.06f).After(0.03f)).ThenWait(0.02f)
            .Looping(2).OnComplete(() => seen.Add("sequence"));
        // This fade first turns back after 0.035 s of real time, which is not among the expected
        // moments: a turn in a loop is no reason to wake.
        node.Add(new CanvasGroup()).FadeTo(0, 0.07f).Looping(backAndForth: true);

        // Infinity means that nothing is left to wake for, and it ends the loop.
        for (double next; !double.IsInfinity(next = FrameRunner.SecondsToNextMoment());)
        {
            // A host wakes a little after the moment, never on it: what is due a hair apart falls in one frame.
            FrameRunner.Run(next + 1e-5);
            var (waitedReal, waitedScaled) = (real.IsCompleted, scaled.IsCompleted);
            // Callbacks add their words while the frame runs, so a word stands before the time of
            // its frame, as "moved" does before 0.25.
            seen.Add(FormattableString.Invariant($"{Math.Round(Clock.RealTime - begun, 3)}: {waitedReal} {waitedScaled}"));
            // The expected list has 14 entries; the bound of 20 ends the test if the runner keeps
            // asking for needless frames.
            Assert.InRange(seen.Count, 1, 20);
        }

        // Each moment is the only one due at its time. Scaled time runs twice as fast: the member, after the wait before it and its
        // own delay, begins at 0.03 s and 0.1 s and ends at 0.06 s and 0.13 s, and the laps end at 0.07 s and 0.14 s, where the next
        // one calls at once. The move keeps real time. A wait of nothing is one for the next frame, which comes anyway.
        Assert.Equal(
            ["lap", "0.02: True False", "0.03: True False", "0.06: True False", "lap", "0.07: True False", "0.1: True False",
                "0.13: True False", "sequence", "0.14: True False", "0.2: True False", "moved", "0.25: True False", "0.3: True True"],
            seen);
    }

    [Fact]
    public void Slow_animations_alone_ask_for_the_fastest_of_their_paces_and_anything_else_for_the_host_s_own_rate()
    {
        node.Add(new CanvasGroup()).FadeTo(0, 1).Paced(30);
        node.ScaleTo(2, 1).Looping(2).Paced(20);
        // Two paced tweens run, at 30 and 20, and the faster pace wins. Zero stands for the host's
        // own rate, which one tween without a pace is enough to ask for.
        Assert.Equal(30, FrameRunner.FramesPerSecondNeeded);

        node.MoveTo(Vector2.One, 0.5f);
        Assert.Equal(0, FrameRunner.FramesPerSecondNeeded);
        Run(0.6);
        Assert.Equal(30, FrameRunner.FramesPerSecondNeeded);

        // Posted work that is still waiting counts as unpaced, so the answer goes back to 0 until
        // a frame has run it.
        GameLoop.Post(() => { });
        Assert.Equal(0, FrameRunner.FramesPerSecondNeeded);
        // At 1.2 s the one-second fade is over and the scaling is on its second lap, which leaves
        // 20. At 2.2 s both are done.
        Run(0.6);
        Assert.Equal(20, FrameRunner.FramesPerSecondNeeded);
        Run(1);
        Assert.Equal(0, FrameRunner.FramesPerSecondNeeded);
        // Zero is also the answer when nothing plays, so rest has to be asked for separately.
        Assert.True(FrameRunner.IsAtRest);
    }

    [Theory]
    [InlineData(RotateMode.Shortest, 370)]
    [InlineData(RotateMode.Full, 10)]
    [InlineData(RotateMode.Additive, 360)]
    public void Rotation_goes_the_way_it_is_told(RotateMode mode, float end)
    {
        // From 350 to 10 the shortest way is 20 forward, to 370; the full way goes back 340, to
        // 10; the additive one adds 10, to 360. The angle is not wrapped at the end.
        node.Rotation = 350;
        Finish(node.RotateTo(10, 0.1f, mode).AsTask());
        Assert.Equal(end, node.Rotation);
    }
}
