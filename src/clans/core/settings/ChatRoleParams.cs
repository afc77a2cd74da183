namespace Vorlane.Clans;

/// <summary>How staff stand out in the chat: a colour for the nickname and a rank icon beside it, by the icon's picture address.</summary>
public sealed record ChatRoleParams
{
    public Color AdminNickColor { get; init; } = Color.Hex(0xEEC423);

    public Color ModeratorNickColor { get; init; } = Color.Hex(0xE6884B);

    public string RoleAdminSpriteName { get; init; } = "clans/ranks/administrator";

    public string RoleModeratorSpriteName { get; init; } = "clans/ranks/moderator";
}
