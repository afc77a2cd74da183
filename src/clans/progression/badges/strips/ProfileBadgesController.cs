/*
 * Draws the badges section of one profile and keeps its title, strip and button in step. Inject
 * supplies the services and the enabled flag, SetData remembers the loaded profile and draws it,
 * and later refreshes reuse that profile. The badge count comes from the strip, so the strip is
 * filled before the texts are chosen.
 */
using Vorlane.Clans.Controller.Fragments;
using Vorlane.GameCore.Features.Alerts;
using Vorlane.GameCore.Features.Localization;
using Vorlane.GameCore.Features.Screens.Fragments;
using Vorlane.GameServer;

namespace Vorlane.Clans.Controller.Badges;

/// <summary>The badges section of a profile: its title with the count, the strip, and on the player's own profile the way to his badges screen.</summary>
public sealed class ProfileBadgesController(
    Button badgesFragmentButton, Label badgesFragmentButtonText, SceneObject badgesFragmentContainer, PlayerBadgeScroller scroller, Label titleText)
    : Component, IProfileBadges
{
    private ClanCore? core;
    private FragmentsSystem? fragmentsSystem;
    private LocalizationFeature? localization;
    private bool badgesEnabled;
    private IPlayerProfile? profile;

    public PlayerBadgeScroller Scroller => scroller;

    public void Inject(ClanCore clanCore, FragmentsSystem? fragments, LocalizationFeature? localizationFeature, AlertsFeature? alerts, bool enabled)
    {
        (core, fragmentsSystem, localization, badgesEnabled) = (clanCore, fragments, localizationFeature, enabled);
        scroller.Inject(clanCore.State.PlayerBadges, alerts);
    }

    public void SetData(IPlayerProfile loaded)
    {
        profile = loaded;
        scroller.Initialize(loaded);
        UpdateView();
    }

    public void UpdateView()
    {
        if (profile is null)
            return;
        badgesFragmentContainer.Active = profile.IsLocal;
        // Refreshed before the count is read, so the title and the button text speak of the badges
        // now in the strip.
        scroller.UpdateBadges(profile);
        var count = scroller.BadgeCount;
        // A count of 0 takes the "none" text and 3 takes the plural text with 3 in it. Without
        // localization the first falls back to its key, the second to an empty title.
        titleText.Text = count < 1
            ? Text("CLANS_PROFILE_BADGES_NONE")
            : localization?.Get("CLANS_PROFILE_BADGES_PLURAL", count, Modificator.ToUpper) ?? "";
        if (profile.IsLocal)
            badgesFragmentButtonText.Text = Text(count > 0 ? "CLANS_PLAYER_BADGES_TITLE_HAS_ANY" : "CLANS_PLAYER_BADGES_TITLE");
    }

    /// <summary>The strip alone: its title and button wait for the next profile.</summary>
    public void UpdateBadges()
    {
        if (profile is not null)
            scroller.UpdateBadges(profile);
    }

    public void OnBadgesButtonClicked()
    {
        if (core?.State.ProfileCache?.LocalPlayer is not null)
            fragmentsSystem?.ShowPlayerBadges();
    }

    protected override void OnStart()
    {
        // The flag is false until Inject sets it, so Inject has to run before OnStart or the
        // section hides itself and its button stays unwired.
        if (!badgesEnabled)
        {
            Object.Active = false;
            return;
        }

        badgesFragmentButton.Clicked += OnBadgesButtonClicked;
    }

    private string Text(string key) => localization?.Get(key, Modificator.ToUpper) ?? key;
}
