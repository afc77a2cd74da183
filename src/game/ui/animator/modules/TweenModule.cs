namespace Vorlane.Game.UI;

/// <summary>A module that tweens one value of its target.</summary>
public abstract class TweenModule<T> : BaseModule
    where T : struct
{
    private T start;

    protected SceneObject Target { get; private set; } = null!;

    protected abstract T Value { get; set; }

    public override void SetAnimatorObject(SceneObject animatorObject)
    {
        Target = animatorObject;
        start = Value;
    }

    public override void ResetState() => Value = start;

    public override Task RunAnimation()
    {
        OnStartStep();
        var tween = Play(AnimationStep).Eased(AnimationStep.EaseType).Keyed(this).OnComplete(OnEndsStep);

        // A jump must show in this very frame, or the start of an entrance would flash.
        if (AnimationStep.Duration <= 0)
            tween.Complete();

        return AnimationStep.Await ? tween.AsTask() : Task.CompletedTask;
    }

    public override void StopAnimation() => Tween.Kill(this);

    protected abstract Tween Play(AnimatorStep step);

    protected void JumpToStart()
    {
        if (AnimationStep is { BoolValue1: true, RectTransform1: { } place })
            Target.WorldPosition = place.WorldPosition;
    }
}
