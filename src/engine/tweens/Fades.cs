namespace Vorlane.Engine;

/// <summary>A group's alpha, animated: the fades that screens and dialogs show and hide with.</summary>
public static class Fades
{
    public static Tween FadeTo(this CanvasGroup group, float alpha, float duration) =>
        Tween.To(() => group.Alpha, value => group.Alpha = value, alpha, duration).On(group);

    /// <summary>Switches the object on and fades it in, in place of any fade that is running.</summary>
    public static Tween FadeOn(this CanvasGroup group, float duration)
    {
        Tween.Kill(group);
        group.Object.Active = true;
        return group.FadeTo(1, duration);
    }

    /// <summary>Fades the object out and then switches it off, in place of any fade that is running.</summary>
    public static Tween FadeOff(this CanvasGroup group, float duration)
    {
        Tween.Kill(group);
        return group.FadeTo(0, duration).OnComplete(() => group.Object.Active = false);
    }
}
