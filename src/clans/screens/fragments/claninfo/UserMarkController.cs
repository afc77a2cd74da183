using System.Globalization;
using Vorlane.GameCore.Configurations;
using Vorlane.GameServer;
using Vorlane.GameServer.Views.Icons;

namespace Vorlane.Clans.Controller.Fragments.ClanInfo;

/// <summary>What an edge mark says of the player's own row: his avatar, nickname and place.</summary>
public sealed class UserMarkController(Label nameText, Label placeText, PredefinedIconView userIcon) : Component
{
    private PredefinedIconsContainer? icons;

    public void Inject(PredefinedIconsContainer? avatars) => icons = avatars;

    /// <summary>The nickname as the profile has it, even empty.</summary>
    public void SetUser(IPlayerProfile profile, int place)
    {
        nameText.Text = profile.Nickname;
        placeText.Text = string.Create(CultureInfo.InvariantCulture, $"#{place}");
        userIcon.SetIcon(profile.Icon, icons);
    }
}
