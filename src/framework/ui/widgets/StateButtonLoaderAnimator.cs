namespace Vorlane.UI;

/// <summary>What follows the success or failure mark.</summary>
public enum OnStoppedBehaviour
{
    Hide,
    ShowIndicator,
    Reset,
}

/// <summary>A loading button with a mark for success and, if it is given one, for failure.</summary>
public sealed class StateButtonLoaderAnimator(CanvasGroup face, CanvasGroup content, Image loadingIndicator, Image successIndicator, Image? failIndicator)
    : ButtonLoader(face, content, loadingIndicator)
{
    // A trace of the failure mark stays behind the returning label.
    private const float FailureTrace = 0.2f;

    protected override IEnumerable<Image> Marks => failIndicator is null ? [successIndicator] : [successIndicator, failIndicator];

    public void StopLoadingAnimation(float pauseTime, bool success, OnStoppedBehaviour behaviour, Block? onStopped) => Stop(
        finished =>
        {
            var stop = FadeSpinner(pauseTime, finished);
            if ((success ? successIndicator : failIndicator) is { } mark)
                AfterMark(stop.Then(mark.FadeTo(1, Beat).Eased(Ease.InQuad)).ThenWait(Beat), behaviour);
            else
                ReturnContent(stop);
        },
        onStopped);

    private void AfterMark(TweenSequence stop, OnStoppedBehaviour behaviour)
    {
        if (behaviour == OnStoppedBehaviour.ShowIndicator)
            return;

        var reset = behaviour == OnStoppedBehaviour.Reset;
        stop.Then(successIndicator.FadeTo(0, Beat)).With(Face.FadeTo(reset ? 1 : 0, Beat).Eased(reset ? Ease.InQuad : Ease.OutQuad));
        if (failIndicator is not null)
            stop.With(failIndicator.FadeTo(reset ? FailureTrace : 0, Beat));

        if (reset)
            stop.With(Content.FadeTo(1, Beat).Eased(Ease.InQuad));
    }
}
