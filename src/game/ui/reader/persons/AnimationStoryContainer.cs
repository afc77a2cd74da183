namespace Vorlane.Game.UI.StoryUI;

/// <summary>One kind of bubble, with its ways in and out. <paramref name="fader"/> hides it all until one of them starts.</summary>
public sealed class AnimationStoryContainer(CanvasGroup fader) : Component
{
    public AnimatorList? OpenAnimation { private get; init; }

    /// <summary>Fading out is this animation's own work.</summary>
    public AnimatorList? CloseAnimation { private get; init; }

    public AnimatorList? NewMessage { private get; init; }

    public void Init() => fader.Alpha = 0;

    public Task StartOpenAnimation() => Play(OpenAnimation, alphaWithout: 1);

    public Task StartCloseAnimation() => Play(CloseAnimation, alphaWithout: 0);

    public Task StartNewMessageAnimation() => Play(NewMessage, alphaWithout: 1);

    private Task Play(AnimatorList? animation, float alphaWithout)
    {
        fader.Alpha = animation is null ? alphaWithout : 1;
        return animation?.RunAnimation() ?? Task.CompletedTask;
    }
}
