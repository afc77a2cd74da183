using Vorlane.GameCore;

namespace Vorlane.Clans.Model;

/// <summary>Where a player stands, as the server tells it; for a removed player, also the clan and who removed him.</summary>
public sealed class ClanUserAnswer
{
    public ClanUserAnswer(JsonData response)
    {
        Status = (UserStatus)response["state"].AsInt;
        switch (Status)
        {
            case UserStatus.InClan:
                User = new ClanUser(response["clan_user"]);
                break;
            case UserStatus.Kicked or UserStatus.ClanDisbanded:
                (ClanTitle, KickerId, ClanIcon) = (response["clan_title"].StringOr(null), response["kicked_by"].StringOr(null), Icon.Build(response["clan_icon"]));
                break;
            case UserStatus.Left:
                ClanTitle = response["clan_title"].StringOr(null);
                break;
        }
    }

    public UserStatus Status { get; }

    /// <summary>Set for <see cref="UserStatus.InClan"/> only.</summary>
    public ClanUser? User { get; }

    public string? ClanTitle { get; }

    public string? KickerId { get; }

    public Icon? ClanIcon { get; }
}
