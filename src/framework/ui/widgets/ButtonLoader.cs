namespace Vorlane.UI;

/// <summary>
/// Turns a button into a spinner and back. Disabling or destroying it ends every animation and calls no callback.
/// </summary>
/// <param name="face">Fades the whole button.</param>
/// <param name="content">Fades its label and icons.</param>
public abstract class ButtonLoader(CanvasGroup face, CanvasGroup content, Image loadingIndicator) : Component
{
    protected const float Beat = 0.3f;

    private bool loadingStopping;
    private bool rotationStarted;

    /// <summary>From the start of a loading until it has been stopped.</summary>
    public bool LoadingStarted { get; set; }

    protected CanvasGroup Content { get; } = content;

    protected CanvasGroup Face { get; } = face;

    protected Image LoadingIndicator { get; } = loadingIndicator;

    protected abstract IEnumerable<Image> Marks { get; }

    /// <summary>Ignored while loading. Calls back when the spinner is fully shown.</summary>
    public void StartLoadingAnimation(Block? showedCallback)
    {
        if (LoadingStarted)
            return;

        LoadingStarted = true;
        AnimateStartLoading(showedCallback);
    }

    public void AnimateStartLoading(Block? showedCallback) => Play(showedCallback)
        .Then(Content.FadeTo(0, 2 * Beat))
        .ThenCall(StartRotation)
        .ThenWait(Beat / 2)
        .Then(LoadingIndicator.FadeTo(1, 2 * Beat))
        .Keyed(Content);

    public void ResetState()
    {
        Tween.Kill(this);
        Face.Alpha = Content.Alpha = 1;
        foreach (var mark in Marks.Append(LoadingIndicator))
            mark.Alpha = 0;

        loadingStopping = rotationStarted = LoadingStarted = false;
    }

    protected override void OnCreate() => ResetState();

    protected override void OnDisable() => ResetState();

    /// <summary>Runs a stop once for each loading; a stop that is ignored never calls back.</summary>
    protected void Stop(Action<Block> animate, Block? onStopped)
    {
        if (!LoadingStarted || loadingStopping)
            return;

        loadingStopping = true;
        animate(() =>
        {
            LoadingStarted = loadingStopping = false;
            onStopped.SafeInvoke();
        });
    }

    /// <summary>The opening of every stop. It overtakes a start that is still playing, which would bring the spinner back after it.</summary>
    protected TweenSequence FadeSpinner(float pauseTime, Block? finished) => Play(finished)
        .ThenWait(pauseTime)
        .ThenCall(() => Tween.Kill(Content))
        .Then(LoadingIndicator.FadeTo(0, Beat))
        .With(Content.FadeTo(0, Beat))
        .ThenCall(StopRotation);

    /// <summary>The end of a failure with no mark: the content returns, and the stop is over halfway through that.</summary>
    protected void ReturnContent(TweenSequence stop) => stop.ThenWait(Beat).ThenCall(() => Content.FadeTo(1, Beat).Keyed(this)).ThenWait(Beat / 2);

    private TweenSequence Play(Block? finished)
    {
        var sequence = Tween.Sequence();
        sequence.On(this).OnComplete(() => finished.SafeInvoke());
        return sequence;
    }

    private void StartRotation()
    {
        if (!rotationStarted)
            Rotate();

        rotationStarted = true;
    }

    private void StopRotation()
    {
        Tween.Kill(LoadingIndicator.Object);
        (LoadingIndicator.Object.Rotation, rotationStarted) = (0, false);
    }

    /// <summary>A quarter turn clockwise; the turn speeds up out of the top and slows into it.</summary>
    private void Rotate()
    {
        var spinner = LoadingIndicator.Object;
        var angle = spinner.Rotation = (MathF.Round(spinner.Rotation / 90) * 90 % 360 + 360) % 360;
        Tween.To(() => angle, value => spinner.Rotation = value, angle - 90, Beat / 2).On(spinner).Keyed(this)
            .Eased(angle switch { 0 => Ease.InQuad, 90 => Ease.OutQuad, _ => Ease.Linear }).OnComplete(Rotate);
    }
}
