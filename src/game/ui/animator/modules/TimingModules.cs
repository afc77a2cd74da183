/*
 * Each module reports the step's start, does its work, and reports the end once its own waits are
 * over, which is also when its task completes. A delay waits its Duration whatever Await says; the
 * others do so only with Await.
 */
namespace Vorlane.Game.UI;

// The modules that animate nothing. A stop cannot cut their waits short.

internal sealed class DelayModule : BaseModule
{
    public override async Task RunAnimation()
    {
        OnStartStep();
        await Wait.Seconds(AnimationStep.Duration);
        OnEndsStep();
    }
}

internal sealed class EventsModule : BaseModule
{
    public override async Task RunAnimation()
    {
        OnStartStep();
        AnimationStep.Delegates?.Invoke();
        if (AnimationStep.Await)
            await Wait.Seconds(AnimationStep.Duration);

        OnEndsStep();
    }
}

internal sealed class RunAnimatorModule : BaseModule
{
    public override async Task RunAnimation()
    {
        OnStartStep();
        var other = AnimationStep.Animator?.RunAnimation() ?? Task.CompletedTask;
        if (AnimationStep.BoolValue1)
            await other;
        else
            other.Forget();

        // This wait follows the other animator's when BoolValue1 is set: a run of 2 s and a
        // Duration of 1 end the step after 3 s.
        if (AnimationStep.Await)
            await Wait.Seconds(AnimationStep.Duration);

        OnEndsStep();
    }
}
