/*
 * Runs one applicant's row from display to decision. Inject stores the data, and OnStart fills the
 * views and attaches the buttons, so Inject has to come first. Accept and Decline lock the row and
 * send their request to the core; success goes through Complete to ShowResult, which fades the
 * buttons out for the result, while a failure goes through Banner and Failed to ResetButtons,
 * which makes the row usable again.
 */
using System.Globalization;
using Vorlane.Chronometer;
using Vorlane.Clans.Controller.Views;
using Vorlane.Clans.Model;
using Vorlane.GameCore.Configurations;
using Vorlane.GameCore.Features.Localization;
using Vorlane.GameCore.Features.Notifications;
using Vorlane.GameCore.Features.Screens.Fragments;
using Vorlane.GameCore;
using Vorlane.GameServer.Helpers;
using Vorlane.GameServer.Views.Icons;
using Vorlane.GameServer;
using Vorlane.UI;

namespace Vorlane.Clans.Controller.Fragments.JoinRequests;

/// <summary>The views of an applicant's row.</summary>
public sealed record JoinRequestCellViews(
    Label NameText,
    Label ScoreText,
    Label WeeklyScoreText,
    Label? OnlineDateText,
    PredefinedIconView PlayerIcon,
    SpritePackView ScoreImage,
    Label RequestNumberText,
    Button ProfileButton,
    Button AcceptButton,
    Button DeclineButton,
    ButtonLoaderAnimator? AcceptLoader,
    ButtonLoaderAnimator? DeclineLoader,
    SceneObject AcceptedIcon,
    SceneObject DeclinedIcon,
    CanvasGroup ButtonsGroup,
    CanvasGroup CompleteGroup);

/// <summary>An applicant, with a way to accept him and one to decline him; one of the two at a time, and the result stays.</summary>
public sealed class JoinRequestCell(JoinRequestCellViews views) : Component
{
    /// <summary>
    /// Real seconds between the core's success and the result, during which the spinner, if there
    /// is one, keeps turning.
    /// </summary>
    private const float CompleteDelay = 1;
    private const float ResultFade = 0.4f;

    private FragmentsSystem? fragmentsSystem;
    private ClanCore? core;
    private NotificationsFeature? notifications;
    private PredefinedIconsContainer? userIcons;
    private ClanUser? user;
    private IPlayerProfile? profile;
    private int requestNumber;

    public JoinRequestCellViews Views => views;

    public ClanUser? User => user;

    /// <summary>
    /// Touches no view but the score's icon; the rest is written by OnStart from these fields.
    /// </summary>
    public void Inject(
        FragmentsSystem? fragments, ClanCore clanCore, NotificationsFeature? banners, ClanUser applicant, IPlayerProfile? applicantProfile,
        int number, PredefinedIconsContainer? icons, SpritePack? scorePack)
    {
        (fragmentsSystem, core, notifications, user, profile, requestNumber, userIcons) =
            (fragments, clanCore, banners, applicant, applicantProfile, number, icons);
        views.ScoreImage.SetSpritePack(scorePack);
    }

    protected override void OnStart()
    {
        // The name, icon and week's score come from the profile, so without one the row is hidden
        // and no button gets a handler. The handlers below may therefore rely on user being set.
        if (profile is null || user is null)
        {
            Object.Active = false;
            return;
        }

        // Passes the membership but no clan, as an applicant is not yet one of the clan's members.
        views.ProfileButton.Clicked += () => fragmentsSystem?.ShowPlayerInfo(user.Id ?? "", user, null);
        views.AcceptButton.Clicked += Accept;
        views.DeclineButton.Clicked += Decline;

        var localization = VLGC.Features.Localization();
        views.NameText.Text = string.IsNullOrEmpty(profile.Nickname) ? PlayerValidationHelper.PlayerIdToTempNick(profile.Id) : profile.Nickname;
        views.RequestNumberText.Text = requestNumber.ToString(CultureInfo.InvariantCulture);
        views.ScoreText.Text = user.Score.ToString(CultureInfo.InvariantCulture);
        var away = MemberTimes.AwaySeconds(user.OnlineDate, TimeModule.ActualTime, isSelf: false);
        views.OnlineDateText?.Text = MemberTimes.Seen(away);
        // Days counts whole days only: 6 days and 23 hours away gives 6 and shows the score, 7
        // days gives 7 and hides it.
        views.WeeklyScoreText.Object.Active = profile.WeeklyScore != 0 && TimeSpan.FromSeconds(away).Days < 7;
        views.WeeklyScoreText.Text = profile.WeeklyScore.ToString("+#;-#;0", CultureInfo.InvariantCulture);
        views.PlayerIcon.SetIcon(profile.Icon, userIcons);
        (views.ButtonsGroup.BlocksHits, views.ButtonsGroup.Alpha) = (true, 1);
        (views.CompleteGroup.BlocksHits, views.CompleteGroup.Alpha) = (false, 0);
    }

    protected override void OnDestroy()
    {
        Tween.Kill(Object);
        // The fades begun by ShowResult may still be running on both groups.
        Tween.Kill(views.ButtonsGroup);
        Tween.Kill(views.CompleteGroup);
    }

    /// <summary>
    /// An applicant is accepted by a promotion from his present role, which goes along as the last
    /// argument. The group stops taking hits, so neither button can start a second request while
    /// this one runs.
    /// </summary>
    private void Accept()
    {
        views.ButtonsGroup.BlocksHits = false;
        views.AcceptLoader?.StartLoadingAnimation(null);
        views.DeclineButton.Interactable = false;
        core?.PromotePlayer(user!.Id!, () => Complete(true), (code, text) =>
        {
            Banner("CLANS_NOTIF_ERROR_ACCEPT_PLAYER");
            Failed(code, text);
        }, user.Role);
    }

    /// <summary>
    /// An applicant is declined by the same call that removes a member, so the limit on kicks can
    /// refuse it; that case has its own message.
    /// </summary>
    private void Decline()
    {
        views.ButtonsGroup.BlocksHits = false;
        views.DeclineLoader?.StartLoadingAnimation(null);
        views.AcceptButton.Interactable = false;
        core?.KickFromClan(user!.Id!, () => Complete(false), (code, text) =>
        {
            Banner(code == ClanErrorCodes.KickFromClanLimitReachedErrorCode ? "CLANS_NOTIF_ERROR_KICK_USER_LIMIT_REACHED" : "CLANS_NOTIF_ERROR_KICK_USER");
            Failed(code, text);
        });
    }

    private void Complete(bool accepted) => Tween.Delayed(CompleteDelay, () =>
    {
        if (IsDestroyed)
            return;
        views.AcceptedIcon.Active = accepted;
        views.DeclinedIcon.Active = !accepted;
        // With a spinner, its success animation plays first and then calls ShowResult; a row built
        // without one goes straight there.
        if ((accepted ? views.AcceptLoader : views.DeclineLoader) is { } loader)
            loader.StopLoadingAnimation(0, true, true, ShowResult);
        else
            ShowResult();
    }).InRealTime().On(this);

    /// <summary>
    /// Leaves the button group closed to hits, as Accept or Decline set it, so a decided row cannot
    /// be decided again.
    /// </summary>
    private void ShowResult()
    {
        views.CompleteGroup.BlocksHits = true;
        views.ButtonsGroup.FadeTo(0, ResultFade);
        views.CompleteGroup.FadeTo(1, ResultFade);
    }

    /// <summary>
    /// The request may fail after the row is gone, and then no message is shown.
    /// </summary>
    private void Banner(string key)
    {
        if (!IsDestroyed)
            notifications?.ShowNotification(NotificationType.Warning, VLGC.Features.Localization().Get(key));
    }

    private void Failed(long code, string? text)
    {
        Log.Info(FormattableString.Invariant($"OnRequestFailed: {code}; {text}"));
        if (IsDestroyed)
            return;
        // Both failures end here, so the spinner to stop is found by which one has started; at
        // most one has, since the two buttons lock each other out.
        var loading = views.AcceptLoader is { LoadingStarted: true } ? views.AcceptLoader
            : views.DeclineLoader is { LoadingStarted: true } ? views.DeclineLoader : null;
        // With a spinner the buttons come back only once it has stopped, so a new request cannot
        // begin under the old animation.
        if (loading is null)
            ResetButtons();
        else
            loading.StopLoadingAnimation(0, false, false, ResetButtons);
    }

    /// <summary>
    /// Undoes both locks, whichever button was pressed: the group's and the one on the other
    /// button.
    /// </summary>
    private void ResetButtons()
    {
        views.ButtonsGroup.BlocksHits = true;
        views.AcceptButton.Interactable = views.DeclineButton.Interactable = true;
    }
}
