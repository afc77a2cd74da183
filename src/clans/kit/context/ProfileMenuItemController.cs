/*
 * Fills one context menu row with a player's name and picture. Setting ProfileItem redraws the row
 * from the cache and icons held at that moment: first a name made from the player's id with the
 * picture off, then the cached profile over it. Inject only stores its arguments, so it has to run
 * before the item is set for cached data to show.
 */
using Vorlane.Clans.ViewModel.ContextMenu;
using Vorlane.GameCore.Configurations;
using Vorlane.GameServer.Views.Icons;
using Vorlane.GameServer;
using Vorlane.GameServer.Helpers;

namespace Vorlane.Clans.Controller.Context;

/// <summary>The player a menu is about: the id's stand-in name, then the cached nickname and avatar when the cache already has them.</summary>
public sealed class ProfileMenuItemController(Button button, PredefinedIconView icon, Label nicknameText) : MenuItemController(button)
{
    private PlayerProfileCache? profileCache;
    private PredefinedIconsContainer? profileIcons;

    public ProfileMenuItem? ProfileItem
    {
        get;
        set
        {
            field = value;
            UpdateView();
        }
    }

    public override MenuItem? MenuItem => ProfileItem;

    public void Inject(PlayerProfileCache? cache, PredefinedIconsContainer? icons) => (profileCache, profileIcons) = (cache, icons);

    private void UpdateView()
    {
        if (ProfileItem is not { } item)
            return;

        nicknameText.Text = PlayerValidationHelper.PlayerIdToTempNick(item.PlayerId);
        icon.ClearIcon();
        icon.Object.Active = false;
        // A missing cache, an unknown player and a null or empty nickname fail this one test, and
        // the picture then stays off too.
        if (profileCache?.GetCachedPlayer(item.PlayerId) is { Nickname.Length: > 0 } profile)
        {
            nicknameText.Text = profile.Nickname;
            icon.SetIcon(profile.Icon, profileIcons);
            icon.Object.Active = true;
        }
    }
}
