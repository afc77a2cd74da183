/*
 * Fills a player's page from two sources: the profile that the cache fetches by id, and the clan
 * membership handed to Inject. Inject has to run before the page starts, since OnStart and the
 * loading read the core it stores. Each focus runs LoadPlayer, which ends in OnPlayerGet or
 * OnPlayerGetFailed; the first stores the profile and redraws the views, the second warns and
 * offers another try. The mute toggle and the worn badge have paths of their own, which also run
 * between loads.
 */
using System.Globalization;
using Vorlane.Clans.Controller.Badges;
using Vorlane.Clans.Controller.Views;
using Vorlane.Clans.Model;
using Vorlane.Clans.Settings;
using Vorlane.GameCore;
using Vorlane.GameCore.Configurations;
using Vorlane.GameCore.Features.Alerts;
using Vorlane.GameCore.Features.Localization;
using Vorlane.GameCore.Features.Notifications;
using Vorlane.GameCore.Features.Screens.Fragments;
using Vorlane.GameServer;
using Vorlane.GameServer.Controllers.Common;
using Vorlane.GameServer.Helpers;
using Vorlane.GameServer.Views.Icons;
using Vorlane.UI;
using Vorlane.Utils;

namespace Vorlane.Clans.Controller.Fragments.Profile;

/// <summary>
/// One player: nickname, avatar, score, country and time in the game; in a clan also the week's score and when he was last seen. The
/// player himself may edit his profile and, in his clan, mute its chat; a clan mate may be nudged. Loaded again whenever it comes back
/// to the top of its stack, as after the editor.
/// </summary>
public sealed class ProfileFragment(SceneObject container, ScrollView? scroll, ProfilePingController pingController, SubmitControl submitControl)
    : ProfileFragmentBase(container, scroll)
{
    /// <summary>A newcomer reads as a minute in the game, never as "just now".</summary>
    private const double LeastSecondsInGame = 60.6;

    /// <summary>
    /// Real seconds for which the mute toggle stays locked after SwitchPushes has answered, whether
    /// it succeeded or failed, which spaces out repeated switching.
    /// </summary>
    private const float SwitchPause = 1;

    private ClanCore core = null!;
    private NotificationsFeature notifications = null!;
    private LocalizationFeature localization = null!;
    private FragmentsSystem? fragmentsSystem;
    private PredefinedIconsContainer? profileIcons;
    private CountriesContainer? countries;
    private string playerId = "";
    /// <summary>
    /// The membership, or null for a player seen outside a clan; null hides the week's score and
    /// the last seen time, and takes the score from the profile.
    /// </summary>
    private ClanUser? user;
    private Clan? clan;
    /// <summary>
    /// Null until the first load succeeds; afterwards it keeps the last loaded profile, which
    /// CheckBadge reads when the badge pictures change between loads.
    /// </summary>
    private IPlayerProfile? profile;

    public required IReadOnlyList<SpritePackView> ScoreImages { get; init; }
    public required IReadOnlyList<PredefinedIconView> PlayerIconView { get; init; }
    public required Label NicknameText { get; init; }
    public required Label ScoreText { get; init; }
    public required Label WeeklyScoreText { get; init; }
    public required Label CountryText { get; init; }
    public required Label InGameText { get; init; }
    public required Label OnlineText { get; init; }
    public required Image CountryImage { get; init; }
    public required SceneObject BadgePlaceholderContainer { get; init; }
    public required SceneObject BadgeContainer { get; init; }
    public required AddressableSpriteView BadgeImage { get; init; }
    public required SceneObject CountryContainer { get; init; }
    public required SceneObject OnlineContainer { get; init; }
    public required Toggle PushToggle { get; init; }
    public required SceneObject PushRoot { get; init; }
    public required IReadOnlyList<SceneObject> ClansObjects { get; init; }

    /// <summary>Lit while the player is in the game.</summary>
    public Graphic? OnlineDot { get; init; }

    /// <summary>The player's badges in a strip, while the player badges are on.</summary>
    public IProfileBadges? BadgesSection { get; init; }

    /// <summary>Left to the leagues, which this game has none of.</summary>
    public SceneObject? LeagueContainer { get; init; }

    private bool BadgesActive => core.State.ClanModules?.IsUserBadgesModuleActive ?? false;

    /// <summary>
    /// Goes by the id from Inject, so it can be asked before a profile has loaded, unlike the
    /// profile's IsLocal.
    /// </summary>
    private bool ShowsLocalPlayer => playerId == core.State.Game?.PlayerId;

    /// <summary>
    /// Stores what the page needs and loads nothing yet. A membership passed by the caller wins;
    /// without one, it is looked up by id in the clan to be shown, and stays null if there is no
    /// clan.
    /// </summary>
    public override void Inject(ClanCore core, ClanFullSettings settings, NotificationsFeature notifications, FragmentsSystem fragmentsSystem,
        AlertsFeature alerts, LocalizationFeature localization, string playerId, ClanUser? user, Clan? clan)
    {
        (this.core, this.notifications, this.localization, this.fragmentsSystem) = (core, notifications, localization, fragmentsSystem);

        // The player's own clan is shown as the state holds it, which follows joins, leaves and role changes, whatever copy the caller had.
        var shown = core.State.IsUserClan(clan) ? core.State.Clan : clan;
        (this.playerId, this.clan, this.user) = (playerId, shown, user ?? shown?.GetUser(playerId));
        (profileIcons, countries) = (settings.ProfileConfiguration.ProfileIcons, settings.ProfileConfiguration.Countries);
        foreach (var view in ScoreImages)
            view.SetSpritePack(settings.ScoreIconPack);
        // Has to precede the first UpdateView of the ping block, which treats a missing manager as
        // no ping being possible and hides the block.
        pingController.Inject(core.State.PingManager);
        BadgesSection?.Inject(core, fragmentsSystem, localization, alerts, BadgesActive);
    }

    public override void OnFocus()
    {
        base.OnFocus();
        LoadPlayer();
    }

    protected override void OnStart()
    {
        base.OnStart();
        submitControl.SubmitButton.Clicked += () => fragmentsSystem?.ShowPlayerEdit();
        // Starts the first load. It comes before the toggle's handler is attached, so setting the
        // toggle from a profile that arrives at once cannot reach OnPushToggled.
        OnFocus();
        PushToggle.Changed += OnPushToggled;
        // Only the local player's page wears a badge, so other pages do not listen for changed
        // pictures.
        if (BadgesActive && ShowsLocalPlayer && core.State.BadgePictures is { } badges)
        {
            badges.OnBadgesUpdate += CheckBadge;
            badges.OnBadgesUpdate += UpdateBadgesSection;
            if (profile is not null)
                CheckBadge();
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (core.State.BadgePictures is { } badges)
        {
            // Removing a handler that was never added does nothing, so this needs no repeat of the
            // conditions in OnStart.
            badges.OnBadgesUpdate -= CheckBadge;
            badges.OnBadgesUpdate -= UpdateBadgesSection;
        }

        // Drops the delayed unlocking of the mute toggle, which is tied to this component.
        Tween.Kill(this);
    }

    private void LoadPlayer()
    {
        ShowLoader("", Background);
        // Without a cache the failure path is called directly, so the user gets the same warning
        // and the same way to try again as after a failed request.
        if (core.State.ProfileCache is { } cache)
            cache.GetPlayerAsync(playerId, OnPlayerGet, OnPlayerGetFailed);
        else
            OnPlayerGetFailed(-1, "The game has not connected");
    }

    private void OnPlayerGet(IPlayerProfile loaded)
    {
        if (Disposed)
            return;
        // Stored before CheckBadge, which takes no argument and reads this field.
        profile = loaded;
        UpdateProfileView(loaded);
        CheckBadge();
        if (BadgesActive)
            BadgesSection?.SetData(loaded);
        AfterLoaderDelay(HideLoader);
    }

    private void OnPlayerGetFailed(long code, string? message)
    {
        // Logged before the check for disposal, so a failure is on record even when the page has
        // closed meanwhile.
        Logger.Log(nameof(ProfileFragment), FormattableString.Invariant($"OnPlayerGetFailed: {code}; {message}"));
        if (Disposed)
            return;

        notifications.ShowNotification(NotificationType.Warning, localization.Get("CLANS_NOTIF_ERROR_NETWORK_CONNECTION"));
        AfterLoaderDelay(() =>
        {
            HideLoader();
            ShowError(LoadPlayer);
        });
    }

    private void UpdateProfileView(IPlayerProfile shown)
    {
        NicknameText.Text = string.IsNullOrEmpty(shown.Nickname) ? PlayerValidationHelper.PlayerIdToTempNick(shown.Id) : shown.Nickname;
        ScoreText.Text = (user?.Score ?? shown.Score).ToString("0.", CultureInfo.InvariantCulture);

        // One reading of the clock serves both the time away and the time in the game, so the two
        // agree.
        var now = core.ActualTime;
        if (user is not null)
        {
            var away = MemberTimes.AwaySeconds(user.OnlineDate, now, ShowsLocalPlayer);
            // Hidden at zero and once the player has been away a full week: 604,799 seconds away
            // still shows the score, 604,800 does not.
            WeeklyScoreText.Object.Active = shown.WeeklyScore != 0 && TimeSpan.FromSeconds(away).TotalDays < 7;
            // Writes the sign out: 25 reads "+25", -3 reads "-3".
            WeeklyScoreText.Text = shown.WeeklyScore.ToString("+#;-#;0", CultureInfo.InvariantCulture);
            OnlineContainer.Active = true;
            OnlineDot?.Color = MemberTimes.IsOnline(away) ? Theme.Success : Theme.Muted.WithAlpha(0.5f);
            OnlineText.Text = MemberTimes.Seen(away);
        }
        else
        {
            WeeklyScoreText.Object.Active = false;
            OnlineContainer.Active = false;
        }

        CountryContainer.Active = !string.IsNullOrEmpty(shown.Country);
        if (CountryContainer.Active)
        {
            // The country's code is both the key of its localized name and the index of its flag.
            CountryText.Text = localization.Get(shown.Country!);
            CountryImage.Address = countries?[shown.Country].Address;
        }

        // Take a player registered 12 seconds ago: 12 is raised to 60.6 before the text is chosen.
        // A register date ahead of the clock gives a negative span, which is raised the same way.
        var inGame = DateUtils.SecondsToTimedMessage((float)Math.Max(now - shown.RegisterDate, LeastSecondsInGame));
        InGameText.Text = localization.Get(inGame.Key, inGame.ValueCount);
        foreach (var view in PlayerIconView)
            view.SetIcon(shown.Icon, profileIcons);

        // The page is redrawn on each load, so the bar is first hidden outright and then shown
        // only if this profile may be edited; a bar left from an earlier load would otherwise
        // remain.
        submitControl.Hide(force: true);
        var editable = shown.IsLocal && core.State.Registered;
        if (editable)
            submitControl.Show();

        // The page ends above the bar of the player's own button, which would otherwise stand over its last rows as they rest.
        Scroll?.Object.OffsetMin = Scroll.Object.OffsetMin with { Y = editable ? SubmitBarTemplate.Height : 0 };
        foreach (var inClan in ClansObjects)
            inClan.Active = clan is not null;
        LeagueContainer?.Active = false;
        UpdatePushContainers(shown);
    }

    private void UpdatePushContainers(IPlayerProfile shown)
    {
        var state = core.State;
        // The order matters: User is read only once the state says that the player is in a clan
        // and that this is the clan shown.
        var member = state.IsUserInClan && state.IsUserClan(clan) && state.User!.Role.IsClanMember();
        PushRoot.Active = member && core.PushToggleEnabled && shown.Id == state.Game?.PlayerId;

        // On means that the chat keeps quiet.
        PushToggle.Interactable = false;
        // With pushes enabled a member's toggle is off, with pushes disabled it is on. For others
        // it is set to on, but the row is hidden. The toggle is locked meanwhile because
        // OnPushToggled ignores changes while it is not interactable.
        PushToggle.SetSilently(!member || !state.User!.PushesEnabled);
        PushToggle.Interactable = true;
        pingController.UpdateView(shown, clan);
    }

    private void OnPushToggled(bool isOn)
    {
        if (!PushToggle.Interactable)
            return;

        // Locked until the answer and the pause are over, so one request runs at a time. Turning
        // the toggle on sends SwitchPushes(false), as on means muted.
        PushToggle.Interactable = false;
        core.SwitchPushes(!isOn, () => Tween.Delayed(SwitchPause, () =>
        {
            if (!Disposed)
                PushToggle.Interactable = true;
        }).InRealTime().On(this), (_, _) => Tween.Delayed(SwitchPause, () =>
        {
            if (Disposed)
                return;
            // Puts the toggle back where it stood before the click, while still locked, so the
            // correction sends no request of its own.
            PushToggle.SetSilently(!isOn);
            PushToggle.Interactable = true;
        }).InRealTime().On(this));
    }

    private void UpdateBadgesSection() => BadgesSection?.UpdateBadges();

    /// <summary>Only the player's own profile shows a badge; with the badges off, neither the badge nor its place.</summary>
    private void CheckBadge()
    {
        if (Disposed)
            return;

        if (!BadgesActive || profile is not { IsLocal: true } local)
        {
            BadgeContainer.Active = BadgePlaceholderContainer.Active = false;
            return;
        }

        var badge = core.State.BadgePictures.Worn(local.ActiveBadge);
        // The placeholder stands for no badge chosen: a null badge, or one with a null or empty
        // id. With an id whose picture is not there, both stay hidden until OnBadgesUpdate runs
        // this check again.
        BadgePlaceholderContainer.Active = local.ActiveBadge is not { Id.Length: > 0 };
        BadgeContainer.Active = badge is not null;
        BadgeImage.SetSprite(badge);
    }
}
