/*
 * Ends a button's loading with a done mark or a returned label. StopLoadingAnimation goes through
 * the base class's Stop, which lets one stop through for each loading, while AnimateStopLoading
 * plays the sequence without that check.
 */
namespace Vorlane.UI;

/// <summary>A loading button that ends with a done mark, or gets its label back after a failure.</summary>
public sealed class ButtonLoaderAnimator(CanvasGroup face, CanvasGroup content, Image loadingIndicator, Image loadedIndicator)
    : ButtonLoader(face, content, loadingIndicator)
{
    protected override IEnumerable<Image> Marks => [loadedIndicator];

    public void StopLoadingAnimation(float pauseTime, bool success, bool hideButtonOnSuccess, Block? onStopped) =>
        Stop(finished => AnimateStopLoading(pauseTime, success, hideButtonOnSuccess, finished), onStopped);

    public void AnimateStopLoading(float pauseTime, bool success, bool hideButtonOnSuccess, Block? onStopped)
    {
        var stop = FadeSpinner(pauseTime, onStopped);
        if (!success)
        {
            ReturnContent(stop);
            return;
        }

        // FadeSpinner left the label at alpha 0, so the mark stands alone, for at least one Beat
        // before the button itself may fade.
        stop.Then(loadedIndicator.FadeTo(1, Beat).Eased(Ease.InQuad)).ThenWait(Beat);
        if (hideButtonOnSuccess)
            stop.Then(loadedIndicator.FadeTo(0, Beat)).With(Face.FadeTo(0, Beat));
    }
}
