using Vorlane.Clans.Model;
using Vorlane.Clans.Model.Chat;
using Vorlane.GameServer;

namespace Vorlane.Clans.Controller.Chat;

/// <summary>
/// Colours a message view's nickname by its sender's role in the player's clan and shows the rank icon. The role is read from the clan's
/// members when the view is styled, so a sender outside the clan keeps the template's look.
/// </summary>
public sealed class FeedMessageRoleViewer<T> where T : struct, Enum
{
    private Color defaultNickColor;
    private FeedMessageRoleData? data;
    private ClanCore? core;
    private PlayerProfileCache? profileCache;
    private ChatRoleParams roleConfig = new();
    private ClanUser? currentClanUser;
    private FeedItem<T>? feedItem;

    public void Inject(ClanCore? core, PlayerProfileCache? profileCache, ChatRoleParams? roleConfig)
    {
        (this.core, this.profileCache) = (core, profileCache);
        this.roleConfig = roleConfig ?? new();
    }

    public void SetData(FeedItem<T>? item, FeedMessageRoleData? roleData)
    {
        if (defaultNickColor == Color.Clear && roleData is not null)
            defaultNickColor = roleData.NicknameColor;
        (feedItem, data) = (item, roleData);
        ApplyDefaultViews();
    }

    public void ApplyDefaultViews()
    {
        if (data is null)
            return;
        data.NicknameColor = defaultNickColor;
        data.RoleSprite = null;
    }

    public void UpdateViews()
    {
        currentClanUser = null;
        ApplyDefaultViews();
        if (feedItem is not { } item)
            return;
        if (core?.State is { IsUserInClan: true, Clan: { } clan })
            currentClanUser = clan.GetUser(item.PlayerId);

        // A recycled view must not take the answer meant for its previous item.
        profileCache?.GetPlayerAsync(item.PlayerId, profile =>
        {
            if (ReferenceEquals(item, feedItem))
                OnClanUserProfileLoaded(profile);
        }, null);
    }

    public void OnClanUserProfileLoaded(IPlayerProfile? profile)
    {
        if (data is null)
            return;
        if (data.SkipRoleStyling)
        {
            data.NicknameColor = defaultNickColor;
            return;
        }

        var (color, icon) = currentClanUser?.Role switch
        {
            ClanRole.Administrator => (roleConfig.AdminNickColor, roleConfig.RoleAdminSpriteName),
            ClanRole.Moderator => (roleConfig.ModeratorNickColor, roleConfig.RoleModeratorSpriteName),
            _ => (defaultNickColor, null),
        };
        data.NicknameColor = color;
        data.RoleSprite = string.IsNullOrEmpty(icon) ? null : icon;
    }
}
