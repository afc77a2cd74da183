namespace Vorlane.Game.UI;

// The modules that change how the target is painted.

internal sealed class ColorModule : TweenModule<Color>
{
    protected override Color Value { get => Graphic.Color; set => Graphic.Color = value; }

    private Graphic Graphic => Target.Require<Graphic>();

    protected override Tween Play(AnimatorStep step) => Graphic.ColorTo(step.TargetColor, step.Duration);
}

/// <summary>Gives a target that has no canvas group one.</summary>
internal sealed class FaderModule : TweenModule<float>
{
    protected override float Value { get => Group.Alpha; set => Group.Alpha = value; }

    private CanvasGroup Group => Target.GetOrAdd<CanvasGroup>();

    protected override Tween Play(AnimatorStep step) => Group.FadeTo(step.TargetFloat, step.Duration);
}
