using Vorlane.Clans.Model;
using Vorlane.GameCore.Configurations;
using Vorlane.GameServer;
using Vorlane.GameServer.Views.Icons;

namespace Vorlane.Clans.Controller.Fragments.ClanTop;

/// <summary>The own row's name, place and avatar inside an edge mark: the player's portrait, or the own clan's crest.</summary>
public sealed class TopMarkController(Label nameText, Label placeText, PredefinedIconView iconView) : Component
{
    private PredefinedIconsContainer? icons;

    /// <summary>The pictures of the avatars or crests that the list's rows show.</summary>
    public void Inject(PredefinedIconsContainer? avatars) => icons = avatars;

    public void SetClan(Clan clan, long place)
    {
        (nameText.Text, placeText.Text) = (clan.Title, Place(place));
        iconView.SetIcon(clan.Icon, icons);
    }

    public void SetUser(IPlayerProfile profile, long place)
    {
        (nameText.Text, placeText.Text) = (profile.Nickname, Place(place));
        iconView.SetIcon(profile.Icon, icons);
    }

    private static string Place(long place) => FormattableString.Invariant($"#{place}");
}
