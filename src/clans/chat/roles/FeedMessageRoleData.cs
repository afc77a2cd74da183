namespace Vorlane.Clans.Controller.Chat;

/// <summary>The nickname that a message view colours by its sender's role, and the rank icon beside it.</summary>
public sealed record FeedMessageRoleData(Label? NicknameText, Image? RoleIcon, bool SkipRoleStyling = false)
{
    public Color NicknameColor
    {
        get => NicknameText?.Color ?? Color.Clear;
        set => NicknameText?.Color = value;
    }

    /// <summary>The icon's picture address; none hides the icon.</summary>
    public string? RoleSprite
    {
        get => RoleIcon?.Address;
        set
        {
            if (RoleIcon is null || RoleIcon.IsDestroyed)
                return;
            RoleIcon.Object.Active = value is not null;
            RoleIcon.Address = value;
        }
    }
}
