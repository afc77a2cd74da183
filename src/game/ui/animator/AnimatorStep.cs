namespace Vorlane.Game.UI;

/// <summary>What a step changes, and so which module plays it.</summary>
public enum AnimatorModuleType
{
    None = 0,
    RectScale = 1,
    GraphicColor = 2,
    RectAnchor = 3,
    DeltaSize = 4,
    Rotate = 5,
    Delay = 6,
    Fade = 7,
    Position = 8,
    Events = 9,
    RectDeltaAnchor = 10,
    RunOtherAnimator = 11,
}

/// <summary>One step of an <see cref="UI.Animator"/>. Templates make them with <see cref="Step"/>.</summary>
public sealed record AnimatorStep(AnimatorModuleType AnimationType)
{
    /// <summary>What this step animates instead of the animator's own target.</summary>
    public SceneObject? Target { get; init; }

    public Vector2 TargetVector2 { get; init; }

    /// <summary>An opacity, or an angle in degrees.</summary>
    public float TargetFloat { get; init; }

    /// <summary>A move first jumps to <see cref="RectTransform1"/>; a step that runs another animator waits for it.</summary>
    public bool BoolValue1 { get; init; }

    public SceneObject? RectTransform1 { get; init; }

    /// <summary>Where a <see cref="AnimatorModuleType.Position"/> step moves to.</summary>
    public SceneObject? RectTransform2 { get; init; }

    public Color TargetColor { get; init; }

    public RotateMode RotateMode { get; init; }

    public Action? Delegates { get; init; }

    public Animator? Animator { get; init; }

    public BaseAnimatorStepWaiter? StepWaiter { get; init; }

    public Ease EaseType { get; init; } = Ease.OutQuad;

    public float Duration { get; init; }

    /// <summary>The run waits for this step. Otherwise the next one starts in the same instant.</summary>
    public bool Await { get; init; }

    public AnimatorStep Waited() => this with { Await = true };

    public AnimatorStep Eased(Ease ease) => this with { EaseType = ease };

    public AnimatorStep On(SceneObject target) => this with { Target = target };

    /// <summary>Makes a move start at another object's place.</summary>
    public AnimatorStep From(SceneObject start) => this with { BoolValue1 = true, RectTransform1 = start };
}
