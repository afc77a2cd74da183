namespace Vorlane.Game.UI;

/// <summary>Lets an object learn that a step starts, and that it has ended without being stopped.</summary>
public class BaseAnimatorStepWaiter : Component
{
    public virtual void OnStepStart()
    {
    }

    public virtual void OnStepEnds()
    {
    }
}
