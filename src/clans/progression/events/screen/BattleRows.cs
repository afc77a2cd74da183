/*
 * Rows that the battle screen fills and listens to. A clan row is filled in two steps, SetData
 * with the figures at once and SetClan when the clan has loaded, while a member row takes
 * everything in one call. Each passes a click on together with the model it holds.
 */
using System.Globalization;
using Vorlane.Clans.Model;
using Vorlane.GameCore.Configurations;
using Vorlane.GameServer;
using Vorlane.GameServer.Helpers;
using Vorlane.GameServer.Views.Icons;

namespace Vorlane.Clans.Controller.Events;

/// <summary>A clan's place in the battle: its crest, its name and its battle score; the player's own clan wears a ring.</summary>
public sealed class BattleClanRow(Label placeText, PredefinedIconView crest, Label nameText, Label scoreText, SceneObject ownRing, Button button) : Component
{
    public event Block<Clan>? OnClicked;

    public Clan? Clan { get; private set; }

    public void SetData(int place, double score, bool own)
    {
        placeText.Text = "#" + place.ToString(CultureInfo.InvariantCulture);
        // Rounded to a whole number with no decimal point, so 1234.6 shows as 1235.
        scoreText.Text = score.ToString("0.", CultureInfo.InvariantCulture);
        ownRing.Active = own;
    }

    /// <summary>
    /// Comes after SetData, once the clan is loaded; place, score and ring stay as they were set.
    /// </summary>
    public void SetClan(Clan clan, PredefinedIconsContainer? icons)
    {
        Clan = clan;
        nameText.Text = clan.Title ?? "";
        crest.SetIcon(clan.Icon, icons);
    }

    protected override void OnCreate() => button.Clicked += () =>
    {
        // Until SetClan has run there is no clan to open, and a click does nothing.
        if (Clan is { } clan)
            OnClicked.SafeInvoke(clan);
    };
}

/// <summary>A member's place in the battle's top: avatar, name, score, and the prize mark of the places that earn one.</summary>
public sealed class BattleUserRow(Label placeText, PredefinedIconView avatar, Label nameText, Label scoreText, SceneObject prizeMark, SceneObject ownRing, Button button)
    : Component
{
    public event Block<ClanUser>? OnClicked;

    public ClanUser? User { get; private set; }

    public void SetData(int place, ClanUser user, IPlayerProfile? profile, PredefinedIconsContainer? icons, bool prize, bool own)
    {
        User = user;
        placeText.Text = "#" + place.ToString(CultureInfo.InvariantCulture);
        // A missing profile and an empty nickname are treated alike: the name is then made from
        // the player's id.
        nameText.Text = string.IsNullOrEmpty(profile?.Nickname) ? PlayerValidationHelper.PlayerIdToTempNick(user.Id) : profile.Nickname;
        scoreText.Text = user.BattleScore.ToString("0.", CultureInfo.InvariantCulture);
        avatar.SetIcon(profile?.Icon, icons);
        prizeMark.Active = prize;
        ownRing.Active = own;
    }

    protected override void OnCreate() => button.Clicked += () =>
    {
        if (User is { } user)
            OnClicked.SafeInvoke(user);
    };
}
