using R3;

namespace Vorlane.Game.UI;

/// <summary>Repeats an animator from the time someone runs it until it is stopped.</summary>
public sealed class AnimatorLooper(Animator animator) : Component
{
    protected override void OnCreate()
    {
        if (animator.CalculateAnimationTime() <= 0)
            throw new InvalidOperationException($"The looped animator of {animator.Object.Path} needs a waited step longer than 0.");

        animator.AnimationEnds.Subscribe(_ => animator.RunAnimation().Forget()).Until(this);
    }
}
