namespace Vorlane.Clans.Controller.Chat.Messages;

/// <summary>
/// Where a player's entry sits: another player's on the left on paper, under an avatar that only the head of a group shows; the
/// player's own on the right, on a rose tint, without avatar or name. Neither spans the whole chat.
/// </summary>
public sealed class BubbleSide(StackLayout line, StackLayout body, SceneObject avatar, Box? bubble, SceneObject sender) : Component
{
    private const float FarSide = 44;

    public Color OtherColor { get; init; } = Theme.Paper;

    public Color OwnColor { get; init; } = Color.Lerp(Theme.Paper, Theme.Rose, 0.24f);

    public void Apply(bool own, bool head)
    {
        line.Alignment = own ? Anchor.TopRight : Anchor.TopLeft;
        body.Alignment = own ? Anchor.TopRight : Anchor.TopLeft;
        body.Padding = own ? new Insets(Left: FarSide) : new Insets(Right: FarSide);
        avatar.Active = !own;
        avatar.Get<CanvasGroup>()?.Alpha = head ? 1 : 0;
        sender.Active = !own;
        bubble?.Color = own ? OwnColor : OtherColor;
    }
}
