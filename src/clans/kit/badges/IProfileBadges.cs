using Vorlane.GameCore.Features.Alerts;
using Vorlane.GameCore.Features.Localization;
using Vorlane.GameCore.Features.Screens.Fragments;
using Vorlane.GameServer;

namespace Vorlane.Clans.Controller.Badges;

/// <summary>The badges section of a player's profile, as the room that owns the badges builds it for the profile to hold.</summary>
public interface IProfileBadges
{
    SceneObject Object { get; }

    /// <param name="enabled">Whether the player badges are on.</param>
    void Inject(ClanCore clanCore, FragmentsSystem? fragments, LocalizationFeature? localizationFeature, AlertsFeature? alerts, bool enabled);

    void SetData(IPlayerProfile loaded);

    /// <summary>The strip alone, once the player's badges have changed.</summary>
    void UpdateBadges();
}
