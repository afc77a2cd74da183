namespace Vorlane.Game.UI.Wardrobe;

/// <summary>The two animators of a step in one direction: the outfit that leaves and the one that arrives.</summary>
public sealed record ClothesChange(Animator Old, Animator New);

/// <summary>The wardrobe's animators, and the order in which they play.</summary>
public sealed class WardrobeAnimations
{
    public required Animator Start { get; init; }

    /// <summary>Nudges the arrows whenever the screen is ready for another step.</summary>
    public required Animator LeftRightButtons { get; init; }

    /// <summary>Brings the arrows to rest for a step.</summary>
    public required IReadOnlyList<Animator> ButtonsStop { get; init; }
    public required Animator Description { get; init; }

    /// <summary>To the next outfit: both figures move left.</summary>
    public required ClothesChange ChangeLeft { get; init; }
    public required ClothesChange ChangeRight { get; init; }
    public required Animator ButtonScale { get; init; }
    public required Animator Blink { get; init; }
    public required Animator BottomContentFade { get; init; }
    public required Animator PersonScale1 { get; init; }
    public required Animator PersonScale2 { get; init; }
    public required Animator BackgroundFade { get; init; }

    public Task RunStep(bool forward)
    {
        StopAnimations();
        foreach (var animator in ButtonsStop)
            animator.RunAnimation().Forget();

        var change = forward ? ChangeLeft : ChangeRight;
        return Task.WhenAll(change.Old.RunAnimation(), change.New.RunAnimation(), Description.RunAnimation());
    }

    public async Task RunChooseAnimation(Action hideArrows)
    {
        var press = ButtonScale.RunAnimation();
        Blink.RunAnimation().Forget();
        BottomContentFade.RunAnimation().Forget();
        await press;

        var (first, second) = (PersonScale1.RunAnimation(), PersonScale2.RunAnimation());
        hideArrows();
        BackgroundFade.RunAnimation().Forget();
        await Task.WhenAll(first, second);
    }

    private void StopAnimations()
    {
        Animator[] moving = [ChangeLeft.Old, ChangeLeft.New, ChangeRight.Old, ChangeRight.New, LeftRightButtons, .. ButtonsStop];
        foreach (var animator in moving)
            animator.StopAnimation();
    }
}
