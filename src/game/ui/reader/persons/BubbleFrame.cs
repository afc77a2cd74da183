namespace Vorlane.Game.UI.StoryUI;

/// <summary>
/// Keeps a bubble as tall as its text. Its top rests at one height, so that the eye need not look for each new line,
/// and rises only to clear the answers. The speaker rises with it, so that it never reaches the face.
/// </summary>
/// <param name="padding">The room above and below the text together.</param>
/// <param name="restingTop">Measured from the bottom of the screen.</param>
public sealed class BubbleFrame(Label text, float padding, float restingTop, SceneObject answers, Portrait speaker) : Component
{
    /// <summary>How fast it closes in on its size and place, per second.</summary>
    private const float Stiffness = 24;

    private const float NearEnough = 0.25f;

    /// <summary>The speaker's share of the rise. More would put tall hair behind the currency bar.</summary>
    private const float SpeakerRise = 0.55f;

    private bool isPlaced;
    private bool isLeaving;

    /// <summary>Holds it where it is until it is next shown: the answers under a closing bubble are no longer its own.</summary>
    public void Leave() => isLeaving = true;

    protected override void OnEnable() => isPlaced = isLeaving = false;

    protected override void OnLateUpdate()
    {
        if (isLeaving)
            return;

        var height = text.PreferredSize.Y + padding;
        var top = Math.Max(restingTop, (answers.IsActiveInScene ? answers.OffsetMax.Y : 0) + Theme.Gap + height);
        Object.SetSize(Axis.Vertical, Approach(Object.Size.Y, height));
        Object.AnchoredPosition = Object.AnchoredPosition with { Y = Approach(Object.AnchoredPosition.Y, top) };
        speaker.Lift((Object.AnchoredPosition.Y - restingTop) * SpeakerRise);
        isPlaced = true;
    }

    private float Approach(float value, float goal) =>
        isPlaced && Math.Abs(goal - value) > NearEnough ? float.Lerp(goal, value, MathF.Exp(-Stiffness * Clock.DeltaTime)) : goal;
}
