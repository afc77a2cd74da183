namespace Vorlane.Game.UI.StoryUI;

/// <summary>Keeps what points from a bubble to its speaker clear of the name tag, and of the rounded corner.</summary>
/// <param name="rest">How far from the middle of the bubble, away from the tag, it lies beside a short name.</param>
internal sealed class BubbleTail(SceneObject nameTag, Side side, float rest) : Component
{
    private const float Clearance = 22;
    private const float Corner = 30;

    protected override void OnLateUpdate()
    {
        var half = Object.Parent!.Size.X / 2;
        var pastMiddle = Math.Min(Math.Abs(nameTag.AnchoredPosition.X) + nameTag.Size.X + Clearance - half, half - Corner);
        Object.AnchoredPosition = Object.AnchoredPosition with { X = -(int)side * Math.Max(rest, pastMiddle) };
    }
}
