namespace Vorlane.Game.UI.Menu;

/// <summary>A hand that taps, and the ripple of its tap, for as long as the object is shown.</summary>
public sealed class IdleHint(SceneObject hand, Graphic ripple) : Component
{
    private const float Beat = 1.2f;

    protected override void OnEnable()
    {
        var fade = ripple.Object.GetOrAdd<CanvasGroup>();
        (hand.Scale, ripple.Object.Scale, fade.Alpha) = (new Vector2(0.85f), Vector2.One, 1);
        hand.ScaleTo(1, Beat / 2).Looping(backAndForth: true).Keyed(this);
        ripple.Object.ScaleTo(1.5f, Beat).Looping().Keyed(this);
        fade.FadeTo(0, Beat).Looping().Keyed(this);
    }

    protected override void OnDisable() => Tween.Kill(this);
}
