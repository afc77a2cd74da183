using Vorlane.Clans.Model;
using Vorlane.GameServer;

namespace Vorlane.Clans.Controller.Fragments.ClanTop;

/// <summary>The own row's name and place inside an edge mark.</summary>
public sealed class TopMarkController(Label nameText, Label placeText) : Component
{
    public void SetClan(Clan clan, long place) => (nameText.Text, placeText.Text) = (clan.Title, Place(place));

    public void SetUser(IPlayerProfile profile, long place) => (nameText.Text, placeText.Text) = (profile.Nickname, Place(place));

    private static string Place(long place) => FormattableString.Invariant($"#{place}");
}
