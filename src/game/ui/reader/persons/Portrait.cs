using Vorlane.Game.Configs;

namespace Vorlane.Game.UI.StoryUI;

/// <summary>The backdrop of one emotion.</summary>
public sealed record EmotionParam(EmotionType Type, PictureReference Background);

/// <summary>
/// A person before the backdrop of an emotion. While it is on show, a new face plays <paramref name="react"/>,
/// and a new person plays <paramref name="swap"/> with the last one in <paramref name="leaving"/>.
/// </summary>
public sealed class Portrait(Figure figure, Figure leaving, Image backdrop, IReadOnlyList<EmotionParam> emotions, Animator react, Animator swap)
    : Component
{
    /// <summary>The portrait's cut edge rests this far below the screen.</summary>
    public const float Hem = 12;

    public static readonly Vector2 Frame = new(432, 576);

    /// <summary>How much of the screen's height a portrait takes; its pictures are kept at that size.</summary>
    public static float ScreenShare => Frame.Y / Theme.Screen.Y;

    /// <summary>Left at 0 while the portrait is off show, for an entrance to fade it in.</summary>
    public required CanvasGroup Fader { private get; init; }

    /// <summary>The darkness that hides the cut edge while the portrait is lifted.</summary>
    public required CanvasGroup Floor { private get; init; }

    public void Lift(float height)
    {
        Object.AnchoredPosition = Object.AnchoredPosition with { Y = height - Hem };
        Floor.Alpha = Math.Clamp(height / Hem, 0, 1);
    }

    /// <summary>An emotion that is not listed has no backdrop.</summary>
    public void Show(EmotionType emotion, Likeness likeness)
    {
        var listed = emotion == EmotionType.None ? EmotionType.Neutral : emotion;

        // Only the mood on show is loaded: it fades in anyway, and all of them together weigh as much as the whole cast.
        backdrop.ScreenShare = ScreenShare;
        backdrop.Address = emotions.FirstOrDefault(entry => entry.Type == listed)?.Background.Address;
        var last = figure.Likeness;
        figure.Likeness = likeness;
        if (!IsRunning || likeness == last)
            return;

        if (likeness.Body == last.Body)
        {
            react.RunAnimation().Forget();
            return;
        }

        leaving.Likeness = last;
        swap.StopAnimation();
        swap.RunAnimation().Forget();
    }

    protected override void OnDisable() => Fader.Alpha = 0;
}
