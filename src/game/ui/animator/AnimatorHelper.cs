namespace Vorlane.Game.UI;

/// <summary>Starts the animators of its own object by their id.</summary>
public sealed class AnimatorHelper : Component
{
    private Animator[] animatorArray = [];

    public void RunAnimationWithId(string? id) => Array.ForEach(animatorArray, animator => animator.RunAnimationWithId(id));

    protected override void OnCreate() => animatorArray = [.. Object.Components.ToArray().OfType<Animator>()];
}
