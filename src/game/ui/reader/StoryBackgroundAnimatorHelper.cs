namespace Vorlane.Game.UI.StoryUI;

/// <summary>Moves the background to the side of whoever speaks. The newest move wins.</summary>
public sealed class StoryBackgroundAnimatorHelper(Animator bgToLeft, Animator bgToRight, Animator bgToCenter) : Component
{
    public Task StartLeftAnimation() => Run(bgToLeft);

    public Task StartRightAnimation() => Run(bgToRight);

    public Task StartCenterAnimation() => Run(bgToCenter);

    public void StopAnimations()
    {
        bgToLeft.StopAnimation();
        bgToRight.StopAnimation();
        bgToCenter.StopAnimation();
    }

    private Task Run(Animator move)
    {
        StopAnimations();
        return move.RunAnimation();
    }
}
