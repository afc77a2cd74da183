/*
 * Each class ties one property of the target to TweenModule, which notes Value when the object is
 * set and writes it back on a reset. Play is called anew in every run, after the start is
 * reported, and only makes the tween; the base class then eases, keys and completes it. Ends that
 * depend on the scene are therefore read as the step starts.
 */
namespace Vorlane.Game.UI;

// The modules that move, size and turn the target's rectangle.

internal sealed class ScaleModule : TweenModule<Vector2>
{
    protected override Vector2 Value { get => Target.Scale; set => Target.Scale = value; }

    protected override Tween Play(AnimatorStep step) => Target.ScaleTo(step.TargetVector2, step.Duration);
}

internal sealed class AnchorModule : TweenModule<Vector2>
{
    protected override Vector2 Value { get => Target.AnchoredPosition; set => Target.AnchoredPosition = value; }

    protected override Tween Play(AnimatorStep step)
    {
        // The jump is in world space and the end an anchored position; jumping after the tween was
        // made could disturb it.
        JumpToStart();
        return Target.MoveTo(step.TargetVector2, step.Duration);
    }
}

/// <summary>Its moves add up, and a reset does not undo them.</summary>
internal sealed class DeltaAnchorModule : TweenModule<Vector2>
{
    protected override Vector2 Value { get => Target.AnchoredPosition; set => Target.AnchoredPosition = value; }

    public override void ResetState()
    {
    }

    /// <summary>
    /// The end counts from the present position: from (10, 0), a step of (5, 0) ends at (15, 0),
    /// and a second full run at (20, 0).
    /// </summary>
    protected override Tween Play(AnimatorStep step) => Target.MoveTo(Value + step.TargetVector2, step.Duration);
}

internal sealed class PositionModule : TweenModule<Vector2>
{
    protected override Vector2 Value { get => Target.WorldPosition; set => Target.WorldPosition = value; }

    protected override Tween Play(AnimatorStep step)
    {
        JumpToStart();
        // Without RectTransform2 the end is the target's own place, read after the jump, so it
        // stays there.
        return Target.MoveWorldTo((step.RectTransform2 ?? Target).WorldPosition, step.Duration);
    }
}

internal sealed class DeltaSizeModule : TweenModule<Vector2>
{
    protected override Vector2 Value { get => Target.SizeDelta; set => Target.SizeDelta = value; }

    protected override Tween Play(AnimatorStep step) => Target.ResizeTo(step.TargetVector2, step.Duration);
}

internal sealed class RotateModule : TweenModule<float>
{
    protected override float Value { get => Target.WorldRotation; set => Target.WorldRotation = value; }

    protected override Tween Play(AnimatorStep step) => Target.RotateTo(step.TargetFloat, step.Duration, step.RotateMode);
}
