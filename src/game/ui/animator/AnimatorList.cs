/*
 * Passes each call on to the animators it was built with, in their order; a run completes when the
 * slowest of theirs has, or at once for none.
 */
namespace Vorlane.Game.UI;

/// <summary>Runs several animators together.</summary>
public sealed class AnimatorList(params Animator[] animatorArray) : Component, IAnimatorLauncher
{
    public string? Id { get; init; }

    public Task RunAnimation() => Task.WhenAll(Array.ConvertAll(animatorArray, animator => animator.RunAnimation()));

    public void StopAnimation() => Array.ForEach(animatorArray, animator => animator.StopAnimation());

    public void ResetState() => Array.ForEach(animatorArray, animator => animator.ResetState());
}
