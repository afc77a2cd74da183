/*
 * Checks how an animator plays its list of steps on a small box: which start together, what a stop
 * or a reset leaves behind, and how loops end. A step marked Waited holds back the steps after it,
 * so the times in the tests follow from adding up the waited durations. Time passes only through
 * Run and Finish, which makes the moments in between exact.
 */
using R3;
using Vorlane.Game.UI;

namespace Vorlane.Game.Tests;

public sealed class AnimatorTests : Stage
{
    private readonly Box box;

    public AnimatorTests() => box = Root.Attach(new SceneObject("box").Add(new Box(Color.White)).Sized(10));

    [Fact]
    public void Steps_start_together_up_to_a_waited_one_and_a_reset_undoes_all_but_relative_moves()
    {
        var mark = Root.Attach(new SceneObject("mark").At(Anchor.Center, 40, 50));
        var other = Root.Attach(new SceneObject("other"));
        var animator = box.Animate(
            Step.Fade(0.5f),
            Step.Scale(2, 1),
            Step.Resize(30, 20, 1),
            Step.Tint(Color.Black, 1),
            Step.Rotate(90, 1).Waited(),
            Step.MoveOnto(mark, 0.5f).Waited(),
            Step.Run(other.Animate(Step.MoveBy(5, 0, 0.5f).Waited()), toItsEnd: true));

        // The run lasts 2 seconds: the first five steps fill 0 to 1, the move onto the mark 1 to
        // 1.5, and the other object's animation 1.5 to 2.
        var run = animator.RunAnimation();
        Assert.Equal(0.5f, box.Object.Require<CanvasGroup>().Alpha);
        // A second start during a run gives back a finished task and does not begin the steps
        // again.
        Assert.True(animator.RunAnimation().IsCompleted);
        Run(1);
        Assert.Equal((new Vector2(2), new Vector2(30, 20), Color.Black, 90f), (box.Object.Scale, box.Object.Size, box.Color, box.Object.Rotation));
        Assert.Equal(Vector2.Zero, box.Object.AnchoredPosition);
        Run(0.9);
        // Compared in world space, because the mark hangs from another anchor and the anchored
        // positions would differ.
        Assert.Equal(mark.WorldPosition, box.Object.WorldPosition);
        Assert.False(run.IsCompleted);

        Finish(run);
        Finish(animator.RunAnimation());
        animator.ResetState();
        other.Require<Animator>().ResetState();
        Assert.Equal((Vector2.One, Vector2.Zero, Color.White), (box.Object.Scale, box.Object.AnchoredPosition, box.Color));
        // Two runs of 5 add up to 10, and the reset does not take them back.
        Assert.Equal(new Vector2(10, 0), other.AnchoredPosition);
    }

    [Fact]
    public void A_stop_leaves_the_value_where_it_is_and_the_run_does_not_end()
    {
        var animator = box.Animate(Step.Move(100, 0, 1).Eased(Ease.Linear).Waited(), Step.Scale(2));
        List<string> heard = [];
        animator.AnimationEnds.Subscribe(_ => heard.Add("ends"));
        animator.AnimationStopped.Subscribe(_ => heard.Add("stopped"));

        var run = animator.RunAnimation();
        Run(0.5);
        animator.StopAnimation();
        animator.StopAnimation();
        Run(1);

        // The awaited task completes on a stop, so callers do not hang; only the missing "ends"
        // tells a stopped run from a finished one.
        Assert.True(run.IsCompleted);
        Assert.Equal(["stopped"], heard);
        Assert.Equal(50, box.Object.AnchoredPosition.X, 0.1);
        Assert.Equal(Vector2.One, box.Object.Scale);
    }

    [Fact]
    public void A_run_stopped_in_a_pause_is_not_revived_by_the_next_one()
    {
        var calls = 0;
        var animator = box.Animate(Step.Pause(1), Step.Call(() => calls++));

        animator.RunAnimation().Forget();
        Run(0.5);
        animator.StopAnimation();
        animator.RunAnimation().Forget();
        // At 1.25 seconds the first run's pause would have ended at 1, while the second's, begun
        // at 0.5, lasts until 1.5. A call by now would come from the stopped run.
        Run(0.75);
        Assert.Equal((0, true), (calls, animator.AnimationRunning));
        Run(1);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void A_looped_animator_repeats_until_its_object_is_destroyed()
    {
        var passes = 0;
        var animator = box.Animate(Step.Call(() => passes++), Step.Scale(2, 1).Waited());
        box.Add(new AnimatorLooper(animator));

        animator.RunAnimation().Forget();
        Run(2.5);
        box.Object.Destroy();
        Run(2);

        // The passes begin at 0, 1 and 2 seconds; the box is destroyed at 2.5, before a fourth
        // could begin at 3.
        Assert.Equal(3, passes);
    }
}
