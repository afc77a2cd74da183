namespace Vorlane.Game.UI;

/// <summary>Carries out one step of an <see cref="Animator"/>, in every run.</summary>
public interface IAnimatorModule
{
    /// <summary>Takes the object to animate, and notes the value to reset to.</summary>
    void SetAnimatorObject(SceneObject animatorObject);

    void SetStepData(AnimatorStep animationStep);

    void ResetState();

    /// <summary>Completes when the run may go on to the next step.</summary>
    Task RunAnimation();

    void StopAnimation();
}

/// <summary>A module that keeps its step and does nothing.</summary>
public class BaseModule : IAnimatorModule
{
    protected AnimatorStep AnimationStep { get; private set; } = new(AnimatorModuleType.None);

    public virtual void SetAnimatorObject(SceneObject animatorObject)
    {
    }

    public virtual void SetStepData(AnimatorStep animationStep) => AnimationStep = animationStep;

    public virtual void ResetState()
    {
    }

    public virtual Task RunAnimation() => Task.CompletedTask;

    public virtual void StopAnimation()
    {
    }

    protected virtual void OnStartStep() => AnimationStep.StepWaiter?.OnStepStart();

    protected virtual void OnEndsStep() => AnimationStep.StepWaiter?.OnStepEnds();
}
