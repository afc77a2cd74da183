namespace Vorlane.Game.UI;

/// <summary>
/// The words that templates write animations with. Steps start together, up to one that is <see cref="AnimatorStep.Waited"/>;
/// a step with no duration is a jump.
/// <code>card.Animate(Step.Fade(0), Step.Scale(0.9f), Step.Fade(1, 0.2f), Step.Scale(1, 0.3f).Eased(Ease.OutBack).Waited())</code>
/// </summary>
public static class Step
{
    /// <summary>Adds an animator with these steps to the piece, and goes on with the animator.</summary>
    public static Animator Animate(this IPlaced piece, params IEnumerable<AnimatorStep> steps) => piece.Object.Add(new Animator(steps));

    /// <summary>Fades the target and all inside it.</summary>
    public static AnimatorStep Fade(float alpha, float seconds = 0) => new(AnimatorModuleType.Fade) { TargetFloat = alpha, Duration = seconds };

    public static AnimatorStep Scale(float scale, float seconds = 0) => Scale(new Vector2(scale), seconds);

    public static AnimatorStep Scale(Vector2 scale, float seconds = 0) => To(AnimatorModuleType.RectScale, scale, seconds);

    /// <summary>Moves to an anchored position. A row or a column owns its children's positions, so move something inside them.</summary>
    public static AnimatorStep Move(float x, float y, float seconds = 0) => To(AnimatorModuleType.RectAnchor, new(x, y), seconds);

    public static AnimatorStep MoveBy(float x, float y, float seconds = 0) => To(AnimatorModuleType.RectDeltaAnchor, new(x, y), seconds);

    /// <summary>Moves to where another object is when the step starts.</summary>
    public static AnimatorStep MoveOnto(SceneObject place, float seconds = 0) =>
        new(AnimatorModuleType.Position) { RectTransform2 = place, Duration = seconds };

    public static AnimatorStep Resize(float width, float height, float seconds = 0) =>
        To(AnimatorModuleType.DeltaSize, new(width, height), seconds);

    public static AnimatorStep Rotate(float degrees, float seconds = 0, RotateMode mode = RotateMode.Shortest) =>
        new(AnimatorModuleType.Rotate) { TargetFloat = degrees, RotateMode = mode, Duration = seconds };

    public static AnimatorStep Tint(Color color, float seconds = 0) =>
        new(AnimatorModuleType.GraphicColor) { TargetColor = color, Duration = seconds };

    /// <summary>Holds the run while the steps before it play on.</summary>
    public static AnimatorStep Pause(float seconds) => new(AnimatorModuleType.Delay) { Duration = seconds, Await = true };

    public static AnimatorStep Call(Action action) => new(AnimatorModuleType.Events) { Delegates = action };

    public static AnimatorStep Run(Animator other, bool toItsEnd = false) =>
        new(AnimatorModuleType.RunOtherAnimator) { Animator = other, BoolValue1 = toItsEnd };

    private static AnimatorStep To(AnimatorModuleType type, Vector2 end, float seconds) => new(type) { TargetVector2 = end, Duration = seconds };
}
