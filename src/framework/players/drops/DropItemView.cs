namespace Vorlane.GameCore.Features.DropItems;

/// <summary>The time line of one flying picture.</summary>
/// <param name="AppearPause">Its wait for the pictures before it.</param>
/// <param name="StartOffsetPos">Where its burst ends.</param>
/// <param name="WaitNextPauseTime">How long it hovers.</param>
public readonly record struct AnimationSettings(
    float AppearTime, float AppearPause, Vector2 StartOffsetPos, float WaitNextPauseTime, float DisappearTime)
{
    public float HalfAppearTime => AppearTime * 0.5f;

    public float AlphaDisappearTime => DisappearTime * 0.05f;
}

/// <summary>One flying picture: it bursts out, sinks a little, then darts to its receiver and is gone as it lands.</summary>
public class DropItemView(Image mainImage, CanvasGroup canvasGroup)
{
    public SceneObject Object { get; } = canvasGroup.Object;

    public Image MainImage => mainImage;

    public CanvasGroup CanvasGroup => canvasGroup;

    /// <param name="waitDelta">How far it sinks.</param>
    public virtual Tween MoveAnimationSequence(AnimationSettings settings, float waitDelta, Vector2 receiverPos) => Tween.Sequence()
        .ThenWait(settings.AppearPause)
        .Then(Object.MoveTo(settings.StartOffsetPos, settings.AppearTime))
        .Then(Object.MoveTo(Axis.Vertical, settings.StartOffsetPos.Y - waitDelta, settings.WaitNextPauseTime))
        .Then(Object.MoveLocalTo(receiverPos, settings.DisappearTime).Eased(Ease.InExpo));

    public virtual Tween ScaleAnimationSequence(AnimationSettings settings, DropItemData data) => Tween.Sequence()
        .ThenWait(settings.AppearPause)
        .Then(Object.ScaleTo(1, settings.HalfAppearTime));

    public virtual Tween AlphaAnimationSequence(AnimationSettings settings, DropItemData data) => Tween.Sequence()
        .ThenWait(settings.AppearPause)
        .Then(canvasGroup.FadeTo(1, settings.HalfAppearTime))
        .ThenWait(settings.WaitNextPauseTime + settings.HalfAppearTime + settings.DisappearTime - settings.AlphaDisappearTime)
        .Then(canvasGroup.FadeTo(0, settings.AlphaDisappearTime));
}
