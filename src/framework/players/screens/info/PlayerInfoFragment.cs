/*
 * Requests a profile from the cache and writes it into the views that the page was built with.
 * Inject has to come before the first load, because the fields it sets hold null or an empty id
 * until then. OnStart and OnFocus both lead to Load, which shows the loader and passes two
 * callbacks: OnPlayerGet fills the page, and OnPlayerGetFailed warns the player and hands Load to
 * the error view. Neither touches the views once the page is disposed.
 */
using System.Globalization;
using Vorlane.Chronometer;
using Vorlane.GameCore;
using Vorlane.GameCore.Features.CoreDefaults;
using Vorlane.GameCore.Features.Localization;
using Vorlane.GameCore.Features.Notifications;
using Vorlane.GameCore.Features.Screens;
using Vorlane.GameCore.Features.Screens.Fragments;
using Vorlane.GameServer.Controllers.Common;
using Vorlane.GameServer.Helpers;
using Vorlane.GameServer.Views.Icons;
using Vorlane.UI;
using Vorlane.Utils;

namespace Vorlane.GameServer.Controllers.Fragments.PlayerInfo;

/// <summary>Any player's profile, loaded again whenever the page comes to the top. A registered player can edit their own.</summary>
public sealed class PlayerInfoFragment(SceneObject container, ScrollView? scroll) : PlayerFragment(container, scroll)
{
    /// <summary>A newcomer reads as one minute in the game, never as "just now".</summary>
    private const long LeastSecondsInGame = 60;

    private PlayerCore playerCore = null!;
    private NotificationsFeature notifications = null!;
    private LocalizationFeature localization = null!;
    private string playerId = "";

    public required IReadOnlyList<SpritePackView> ScoreImages { get; init; }
    public required IReadOnlyList<PredefinedIconView> PlayerIconViews { get; init; }
    public required Label NicknameText { get; init; }
    public required Label ScoreText { get; init; }
    public required Label InGameText { get; init; }
    public required SceneObject CountryContainer { get; init; }
    public required Label CountryText { get; init; }
    public required Image CountryImage { get; init; }
    public required SubmitControl SubmitControl { get; init; }

    public override PlayerFragmentKind Kind => PlayerFragmentKind.Player;

    public void Inject(
        PlayerCore core, CoreDefaultsFeature defaults, NotificationsFeature banners, LocalizationFeature texts, FragmentsSystem pages, string id)
    {
        (playerCore, notifications, localization, FragmentsSystem, playerId) = (core, banners, texts, pages, id);
        foreach (var image in ScoreImages)
            image.SetSpritePack(defaults.ScoreIconPack);
    }

    public override void OnFocus() => Load();

    protected override void OnStart()
    {
        base.OnStart();
        // The stack is looked up at the click, not here, so a page without one ignores the button.
        SubmitControl.SubmitButton.Clicked += () => FragmentsSystem?.ShowPlayerEdit();
        OnFocus();
    }

    private void Load()
    {
        ShowLoader("", Background);
        // A missing cache takes the same path as a failed request, with -1 as its code, so the
        // player gets the same warning and can load again after the connection is made.
        if (playerCore.ProfileCache is { } profiles)
            profiles.GetPlayerAsync(playerId, OnPlayerGet, OnPlayerGetFailed);
        else
            OnPlayerGetFailed(-1, "The game has not connected");
    }

    private void OnPlayerGet(IPlayerProfile profile)
    {
        // The answer can come after the page has gone.
        if (Disposed)
            return;
        Display(profile);
        AfterLoaderDelay(HideLoader);
    }

    private void OnPlayerGetFailed(long code, string? message)
    {
        Logger.Log(nameof(PlayerInfoFragment), FormattableString.Invariant($"OnPlayerGetFailed: {code}; {message}"));
        if (Disposed)
            return;

        notifications.ShowNotification(NotificationType.Warning, localization.Get("CLANS_NOTIF_ERROR_NETWORK_CONNECTION"));
        AfterLoaderDelay(() =>
        {
            HideLoader();
            ShowError(Load);
        });
    }

    private void Display(IPlayerProfile profile)
    {
        var (avatars, countries) = playerCore.ProfileConfiguration;
        NicknameText.Text = string.IsNullOrEmpty(profile.Nickname) ? PlayerValidationHelper.PlayerIdToTempNick(profile.Id) : profile.Nickname;
        // Gives whole digits without grouping or a decimal point: 1234.6 would read as 1235.
        ScoreText.Text = profile.Score.ToString("0.", CultureInfo.InvariantCulture);
        foreach (var view in PlayerIconViews)
            view.SetIcon(profile.Icon, avatars);

        // The name is the flag's, so that a code without a flag does not show as a bare key.
        var flag = countries[profile.Country];
        // An empty country hides the whole block, though its text and flag are still set below.
        // The lookup above runs for an empty code too, so it has to return a flag even then.
        CountryContainer.Active = !string.IsNullOrEmpty(profile.Country);
        (CountryText.Text, CountryImage.Address) = (localization.Get(flag.Name), flag.Address);

        // A date of zero or less counts as no time at all, and one ahead of the clock gives a
        // negative span; the next line raises both to 60. Registered at 1000 with the clock at
        // 1030 gives 30, which is also shown as 60, while 7200 passes unchanged.
        var seconds = profile.RegisterDate > 0 ? TimeModule.ActualTime - profile.RegisterDate : 0;
        var inGame = DateUtils.SecondsToTimedMessage(Math.Max(seconds, LeastSecondsInGame));
        InGameText.Text = localization.Get(inGame.Key, inGame.ValueCount);

        // Hidden first, so that a bar left from an earlier load does not stay when this profile no
        // longer qualifies.
        SubmitControl.Hide(force: true);
        if (profile.IsLocal && playerCore.Registered)
            SubmitControl.Show();
    }
}
