using Vorlane.Clans.Model;
using Vorlane.Clans.Settings;
using Vorlane.GameCore.Features.Alerts;
using Vorlane.GameCore.Features.Localization;
using Vorlane.GameCore.Features.Notifications;
using Vorlane.GameCore.Features.Screens;
using Vorlane.GameCore.Features.Screens.Fragments;

namespace Vorlane.Clans.Controller.Fragments.Profile;

/// <summary>A player's clans profile, as the stacks open one: by the player's id, and, seen in a clan, his membership and the clan.</summary>
public abstract class ProfileFragmentBase(SceneObject container, ScrollView? scroll) : ClanFragment(container, scroll)
{
    public override ClanFragmentKind Kind => ClanFragmentKind.Player;

    public abstract void Inject(ClanCore core, ClanFullSettings settings, NotificationsFeature notifications, FragmentsSystem fragmentsSystem,
        AlertsFeature alerts, LocalizationFeature localization, string playerId, ClanUser? user, Clan? clan);
}
