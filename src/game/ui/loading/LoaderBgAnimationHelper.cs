using R3;

namespace Vorlane.Game.UI;

/// <summary>Loops the loading screen's decoration; <paramref name="resetAnimator"/> puts it back before each pass.</summary>
public sealed class LoaderBgAnimationHelper(Animator animator, Animator resetAnimator) : Component
{
    public void RunLoopedAnimation()
    {
        if (animator.AnimationRunning)
            return;

        resetAnimator.RunAnimation().Forget();
        animator.RunAnimation().Forget();
    }

    public void StopAnimation() => animator.StopAnimation();

    protected override void OnCreate() => animator.AnimationEnds.Subscribe(_ => RunLoopedAnimation()).Until(this);
}
