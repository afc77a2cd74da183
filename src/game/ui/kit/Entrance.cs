namespace Vorlane.Game.UI;

/// <summary>Fades its object in whenever it is shown, lifting it into place by <paramref name="rise"/> units.</summary>
public sealed class Entrance(float rise = 0, float delay = 0) : Component
{
    private Vector2 home;

    protected override void OnCreate() => home = Object.AnchoredPosition;

    protected override void OnEnable()
    {
        Tween.Kill(this);
        var group = Object.GetOrAdd<CanvasGroup>();
        group.Alpha = 0;
        group.FadeTo(1, Theme.Transition).After(delay).Keyed(this);
        if (rise != 0)
        {
            Object.AnchoredPosition = home with { Y = home.Y - rise };
            Object.MoveTo(home, Theme.Slow).Eased(Ease.OutQuart).After(delay).Keyed(this);
        }
    }
}
