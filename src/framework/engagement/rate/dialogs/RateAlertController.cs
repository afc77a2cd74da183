using Vorlane.GameCore.Features.Rate;

namespace Vorlane.GameCore.Features.Alerts;

/// <summary>One star of the rating, with the picture that lights it.</summary>
public sealed record RateStar(Button Button, SceneObject Lit);

/// <summary>Asks for a rating; a tap on a star is the answer.</summary>
public sealed class RateAlertController(SceneObject sheet, IReadOnlyList<RateStar> stars, Button cancelButton)
    : SlidingAlertController<RateAlert>(sheet, cancelButton)
{
    protected override void ProcessClose() => HideAfter(Alert?.RatePostponedHandler);

    protected override void OnCreate()
    {
        base.OnCreate();
        var defaultStars = VLGC.Features.Rate().DefaultStars;
        foreach (var (index, star) in stars.Index())
        {
            star.Lit.Active = index < defaultStars;
            star.Button.Clicked += () => HideAfter(() => Alert?.AppRatedHandler.SafeInvoke(index + 1));
        }
    }
}
