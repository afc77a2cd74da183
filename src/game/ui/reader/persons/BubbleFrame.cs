namespace Vorlane.Game.UI.StoryUI;

/// <summary>
/// Keeps a bubble as tall as its text. Its top rests at one height, so that the eye need not look for each new line,
/// and rises only to clear the answers.
/// </summary>
/// <param name="padding">The room above and below the text together.</param>
/// <param name="restingTop">Measured from the bottom of the screen.</param>
public sealed class BubbleFrame(Label text, float padding, float restingTop, SceneObject answers) : Component
{
    /// <summary>How fast it closes in on its size and place, per second.</summary>
    private const float Stiffness = 24;

    private const float NearEnough = 0.25f;

    private bool isPlaced;

    protected override void OnEnable() => isPlaced = false;

    protected override void OnLateUpdate()
    {
        var height = text.PreferredSize.Y + padding;
        var top = Math.Max(restingTop, (answers.IsActiveInScene ? answers.OffsetMax.Y : 0) + Theme.Gap + height);
        Object.SetSize(Axis.Vertical, Approach(Object.Size.Y, height));
        Object.AnchoredPosition = Object.AnchoredPosition with { Y = Approach(Object.AnchoredPosition.Y, top) };
        isPlaced = true;
    }

    private float Approach(float value, float goal) =>
        isPlaced && Math.Abs(goal - value) > NearEnough ? float.Lerp(goal, value, MathF.Exp(-Stiffness * Clock.DeltaTime)) : goal;
}
