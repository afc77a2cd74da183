namespace Vorlane.Game.UI.Menu;

/// <summary>A hand that taps a few times, each with a ripple, and then rests: a screen that is left alone comes to a standstill.</summary>
public sealed class IdleHint(SceneObject hand, Graphic ripple) : Component
{
    private const float Beat = 1.2f;
    private const int Taps = 5;

    /// <summary>The hand moves a third of a pixel a frame at this rate, and the ripple grows by about one of its steps.</summary>
    private const int FramesPerSecond = 30;

    protected override void OnEnable()
    {
        var fade = ripple.Object.GetOrAdd<CanvasGroup>();
        (hand.Scale, ripple.Object.Scale, fade.Alpha, ripple.Object.Active) = (new Vector2(0.85f), Vector2.One, 1, true);
        hand.ScaleTo(1, Beat / 2).Looping((2 * Taps) - 1, backAndForth: true).Paced(FramesPerSecond).Keyed(this);
        ripple.Object.ScaleTo(1.5f, Beat).Looping(Taps).Paced(FramesPerSecond).Keyed(this);

        // The spent ripple lets go of the pictures that it grew through.
        fade.FadeTo(0, Beat).Looping(Taps).Paced(FramesPerSecond).Keyed(this).OnComplete(() => ripple.Object.Active = false);
    }

    protected override void OnDisable() => Tween.Kill(this);
}
