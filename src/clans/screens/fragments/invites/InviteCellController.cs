/*
 * Fills one row of the invites list with a player's icon and nickname. Inject only stores the icon
 * container, without redrawing, so it must run before SetData, which draws the row.
 */
using Vorlane.GameCore.Configurations;
using Vorlane.GameServer;
using Vorlane.GameServer.Views.Icons;
using Vorlane.UI;

namespace Vorlane.Clans.Controller.Fragments.Invites;

/// <summary>A friend who installed the game through the player's link.</summary>
public sealed class InviteCellController(PredefinedIconView icon, Label nicknameText) : Component
{
    /// <summary>What a friend without a nickname is listed as.</summary>
    public const string NoNickname = "Username";

    private PredefinedIconsContainer? iconsContainer;
    private IPlayerProfile? profile;

    /// <summary>
    /// Left null in rows that show no reward; the currency pack is then ignored.
    /// </summary>
    public SpritePackView? CurrencyIconView { get; init; }

    public void Inject(PredefinedIconsContainer? container, SpritePack? currencyIconPack)
    {
        iconsContainer = container;
        CurrencyIconView?.SetSpritePack(currencyIconPack);
    }

    /// <summary>
    /// Null is allowed, for an unknown player: the row then reads NoNickname and gets a null icon.
    /// </summary>
    public void SetData(IPlayerProfile? invited)
    {
        profile = invited;
        UpdateView();
    }

    public void UpdateView()
    {
        icon.SetIcon(profile?.Icon, iconsContainer);
        nicknameText.Text = string.IsNullOrEmpty(profile?.Nickname) ? NoNickname : profile.Nickname;
    }
}
