using R3;

namespace Vorlane.Game.UI;

/// <summary>Something that plays a prepared animation.</summary>
public interface IAnimatorLauncher
{
    void ResetState();

    Task RunAnimation();

    void StopAnimation();
}

/// <summary>Plays a list of steps on an object, one run at a time. Each tween starts from wherever its value stands.</summary>
public sealed class Animator(params IEnumerable<AnimatorStep> steps) : Component, IAnimatorLauncher
{
    private readonly AnimatorStep[] animationStepList = [.. steps];
    private List<IAnimatorModule>? moduleList;

    // Tells the run in progress from a stopped one that still sits out a wait.
    private object? run;

    public Subject<Null?> AnimationStarted { get; } = new();

    /// <summary>A stopped run does not end. Steps that were not waited for may still be playing.</summary>
    public Subject<Null?> AnimationEnds { get; } = new();

    public Subject<Null?> AnimationStopped { get; } = new();

    public string? Id { get; init; }

    /// <summary>What the steps animate; by default the animator's own object.</summary>
    public SceneObject? TargetObject { get; init; }

    public bool AnimationRunning => run is not null;

    // An animator on a hidden object may be run before it has been created.
    private List<IAnimatorModule> Modules => moduleList ??= BuildModules();

    public static IAnimatorModule? BuildModule(AnimatorModuleType animationType) => animationType switch
    {
        AnimatorModuleType.RectScale => new ScaleModule(),
        AnimatorModuleType.GraphicColor => new ColorModule(),
        AnimatorModuleType.RectAnchor => new AnchorModule(),
        AnimatorModuleType.DeltaSize => new DeltaSizeModule(),
        AnimatorModuleType.Rotate => new RotateModule(),
        AnimatorModuleType.Delay => new DelayModule(),
        AnimatorModuleType.Fade => new FaderModule(),
        AnimatorModuleType.Position => new PositionModule(),
        AnimatorModuleType.Events => new EventsModule(),
        AnimatorModuleType.RectDeltaAnchor => new DeltaAnchorModule(),
        AnimatorModuleType.RunOtherAnimator => new RunAnimatorModule(),
        _ => null,
    };

    /// <summary>Completes at once, and plays nothing, while a run is in progress.</summary>
    public async Task RunAnimation()
    {
        if (IsDestroyed || AnimationRunning)
            return;

        AnimationStarted.OnNext(null);
        var thisRun = run = new object();
        foreach (var module in Modules)
        {
            await module.RunAnimation();
            if (run != thisRun || IsDestroyed)
                return;
        }

        run = null;
        AnimationEnds.OnNext(null);
    }

    /// <summary>Leaves every value where it stands.</summary>
    public void StopAnimation()
    {
        if (!AnimationRunning)
            return;

        run = null;
        Modules.ForEach(module => module.StopAnimation());
        AnimationStopped.OnNext(null);
    }

    /// <summary>Puts back the values that the targets had when the animator was created. It does not stop a run.</summary>
    public void ResetState() => Modules.ForEach(module => module.ResetState());

    public void RunAnimationWithId(string? id) => RunAnimationWithIdAsync(id).Forget();

    public Task RunAnimationWithIdAsync(string? id) => id == Id ? RunAnimation() : Task.CompletedTask;

    /// <summary>The seconds of the steps that a run waits for.</summary>
    public float CalculateAnimationTime() => animationStepList.Where(step => step.Await).Sum(step => step.Duration);

    protected override void OnCreate() => moduleList ??= BuildModules();

    protected override void OnDestroy()
    {
        AnimationEnds.OnCompleted();
        StopAnimation();
    }

    private List<IAnimatorModule> BuildModules()
    {
        var modules = new List<IAnimatorModule>();
        foreach (var step in animationStepList)
        {
            if (BuildModule(step.AnimationType) is not { } module)
                continue;

            module.SetAnimatorObject(step.Target ?? TargetObject ?? Object);
            module.SetStepData(step);
            modules.Add(module);
        }

        return modules;
    }
}
