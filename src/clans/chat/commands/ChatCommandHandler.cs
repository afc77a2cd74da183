using Vorlane.Clans.Controller.Context;
using Vorlane.Clans.Controller.Fragments;
using Vorlane.Clans.Controller.Fragments.ClanInfo;
using Vorlane.Clans.Controller.Panels;
using Vorlane.Clans.Controller.Views;
using Vorlane.Clans.Model;
using Vorlane.Clans.Model.Chat;
using Vorlane.Clans.Model.Warehouse;
using Vorlane.Clans.ViewModel.ContextMenu;
using Vorlane.GameCore;
using Vorlane.GameCore.Features.Alerts;
using Vorlane.GameCore.Features.Localization;
using Vorlane.GameCore.Features.Notifications;
using Vorlane.GameCore.Features.Screens;
using Vorlane.GameCore.Features.Screens.Fragments;
using Vorlane.GameServer.Helpers;

namespace Vorlane.Clans.Controller.Chat;

/// <summary>
/// Everything a player can do to a chat's messages, and which of it the player's role allows: the menus of messages, nicknames and the
/// pinned bar, and the moderation commands they lead to. One for each chat.
/// </summary>
public sealed class ChatCommandHandler<T>(ClanCore core, FeedController<T> feed, LoaderController? loader, ContextController? context, FragmentsSystem? fragments)
    where T : struct, Enum
{
    private readonly AlertsFeature? alerts = VLGC.Features.GetFeature<AlertsFeature>();
    private readonly NotificationsFeature? notifications = VLGC.Features.GetFeature<NotificationsFeature>();
    private Menu.Builder? contextMenuBuilder;
    private bool openingMate;

    public string CurrentPlayerId => State.ProfileCache?.LocalPlayer.Id ?? State.Game?.PlayerId ?? "";

    /// <summary>What the chat's entries read of the resource share, resolved once for the chat; none while it is off.</summary>
    public IResourceDonations? Donations { get; } = core.ResourceDonations();

    /// <summary>The perks of the game's catalogue, resolved once for the chat; none while they are off.</summary>
    public IClanPerks? Perks { get; } = core.ClanPerks();

    private IState State => core.State;

    private Menu.Builder Builder => contextMenuBuilder ??= new Menu.Builder(context?.Preferences ?? MenuBuilderPreferences.Default);

    public void OpenClanUpgrades(Clan? clan)
    {
        if (clan is not null && State.IsUserClan(clan))
            fragments?.ShowClanInfo(clan, InfoType.Upgrades);
    }

    public void OpenClanInfo(Clan clan) => fragments?.ShowClanInfo(clan, InfoType.Info);

    public void AnswerToPlayer(string playerId) => feed.AnswerToPlayer(playerId);

    /// <summary>
    /// A member of the player's own clan opens over the clan the state keeps, once its members are fetched again: their online times
    /// are only as new as the last fetch, and a mate who is writing must not read as away. Any other clan is loaded.
    /// </summary>
    public void OpenPlayerProfile(string playerId, string? clanId)
    {
        if (!string.IsNullOrEmpty(clanId) && State.IsUserClan(clanId))
        {
            // A second tap while the members come opens nothing more.
            if (openingMate)
                return;
            openingMate = true;
            loader?.Show(this);
            core.GetClan(State.Clan, _ => OpenMate(playerId), (_, _) => OpenMate(playerId));
            return;
        }

        if (string.IsNullOrEmpty(clanId) || State.ClanCache is not { } clans)
        {
            OpenPlayerProfile(playerId, (Clan?)null);
            return;
        }

        clans.LoadClanAsync(clanId, false, clan => OpenPlayerProfile(playerId, clan), (_, _) => OpenPlayerProfile(playerId, (Clan?)null));
    }

    public void OpenPlayerProfile(string playerId, Clan? clan) => fragments?.ShowPlayerInfo(playerId, null, clan);

    private void OpenMate(string playerId)
    {
        openingMate = false;
        loader?.Hide(this);
        OpenPlayerProfile(playerId, State.Clan);
    }

    public void OpenPlayerClan(string clanId) => State.ClanCache?.LoadClanAsync(clanId, false, OpenClanInfo, null);

    public void OpenRequests() => fragments?.ShowFragment(ClanFragmentKind.ResourceRequest, null);

    public void OpenStorage() => fragments?.ShowFragment(ClanFragmentKind.ResourceTake, null);

    public string AmountToPrettyString(double amount) => State.Game?.AmountToPrettyString(amount) ?? amount.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// Gives to a request through the resource share. Without one there is nothing to give; the caller hears of any failure without
    /// details, after the player has been told what applies to them.
    /// </summary>
    public void SendResource(ClanChatFeedItem feedItem, Block<ResourceTransition> onSuccess, FailBlock? onFail)
    {
        if (Donations is not { } donations)
        {
            onFail.SafeInvoke();
            return;
        }

        donations.Give(feedItem, onSuccess, (code, _) =>
        {
            OnDonationFailed(code);
            onFail.SafeInvoke();
        }, reward => notifications?.ShowNotification(
            NotificationType.Positive, VLGC.Features.Localization().Format("CLANS_NOTIF_DONATION_REWARD", AmountToPrettyString(reward))));
    }

    /// <summary>The menu of a clan message or of a nickname in it, at the tap; only with something in it.</summary>
    public void TryShowContextMenu(ClanChatFeedItem feedItem, string playerId, Vector2 screenPosition)
    {
        if (!State.IsUserInClan || State.User is not { } user)
            return;
        var menu = BuildChatContextMenu(playerId, user.Role, feedItem.Id, feedItem.IsTextMessage());
        if (menu.Items.Count > 0)
            context?.ShowContextMenu(menu, screenPosition);
    }

    /// <summary>A world chat message: nothing for one's own, the profile at once for a sender without clan, else a menu.</summary>
    public void TryShowGlobalContextMenu(string playerId, string? clanId, bool clanValid, Vector2 screenPosition)
    {
        if (playerId == State.Game?.PlayerId)
            return;
        if (!clanValid)
        {
            OpenPlayerProfile(playerId, (Clan?)null);
            return;
        }

        var builder = Builder.Reset();
        builder.AddPlayerMenuItem(playerId, () => OpenPlayerProfile(playerId, clanId), withDefaultItem: true);
        builder.AddClanItem(() => OpenPlayerClan(clanId ?? ""));
        context?.ShowContextMenu(builder.Build(), screenPosition);
    }

    /// <summary>Staff get unpin, and expand when the text is cut; others get nothing, and the caller expands instead.</summary>
    public bool TryShowPinnedMessageContextMenu(Vector2 screenPosition, bool canRollOut, Block? onExpand)
    {
        if (!State.IsUserInClan || State.User is not { Role: var role } || !role.IsModerator())
            return false;
        var builder = Builder.Reset();
        builder.AddUnpinMessageItem(UnpinMessageFromContextMenu);
        if (canRollOut)
            builder.AddExpandPinnedMessageItem(onExpand);
        context?.ShowContextMenu(builder.Build(), screenPosition);
        return true;
    }

    /// <summary>Header and profile, answer, promote or demote, kick, then pin or unpin: each as the two roles allow.</summary>
    public Menu BuildChatContextMenu(string playerId, ClanRole role, long messageId, bool isTextMessage)
    {
        var builder = Builder.Reset();
        var pinned = (feed as LandingFeedController)?.CurrentPinnedMessage?.Id;
        if (playerId != State.Game?.PlayerId)
        {
            var clan = State.Clan;
            var senderRole = clan?.GetUserClanRole(playerId) ?? ClanRole.None;
            var senderClanId = senderRole.IsClanMember() ? clan?.Id : null;
            builder.AddPlayerMenuItem(playerId, () => OpenPlayerProfile(playerId, senderClanId), withDefaultItem: true);
            if (senderRole.IsClanMember())
            {
                builder.AddAnswerItem(() => AnswerToPlayer(playerId));
                if (role.IsAdministrator())
                {
                    if (senderRole.IsModerator())
                        builder.AddDemoteItem(() => DemotePlayerFromContextMenu(playerId));
                    else
                        builder.AddPromoteItem(() => PromotePlayerFromContextMenu(playerId));
                }

                if (role.IsAdministrator() || (role.IsModerator() && !senderRole.IsModerator()))
                    builder.AddKickItem(() => KickPlayerFromContextMenu(playerId));
            }
        }

        if (role.IsModerator() && isTextMessage)
        {
            if (pinned is { } id && id == messageId)
                builder.AddUnpinMessageItem(UnpinMessageFromContextMenu);
            else
                builder.AddPinMessageItem(() => PinMessageFromContextMenu(messageId));
        }

        return builder.Build();
    }

    public void PromotePlayerFromContextMenu(string playerId)
    {
        loader?.Show(this);
        core.PromotePlayer(playerId, ContextCommandCompleted, (code, message) =>
        {
            OnCommandFailed(nameof(PromotePlayerFromContextMenu), code, message);
            loader?.Hide(this);
        });
    }

    public void DemotePlayerFromContextMenu(string playerId)
    {
        loader?.Show(this);
        core.DemotePlayer(playerId, ContextCommandCompleted, (code, message) =>
        {
            OnCommandFailed(nameof(DemotePlayerFromContextMenu), code, message);
            loader?.Hide(this);
        });
    }

    /// <summary>After the player confirms; the question names the member even before the member's profile has been loaded.</summary>
    public void KickPlayerFromContextMenu(string playerId)
    {
        var nickname = State.ProfileCache?.GetCachedPlayer(playerId).Nickname;
        if (string.IsNullOrEmpty(nickname))
            nickname = PlayerValidationHelper.PlayerIdToTempNick(playerId);
        alerts?.AddAlert(AlertsBuilder.CreateKickUserAlert(nickname, () =>
        {
            loader?.Show(this);
            core.KickFromClan(playerId, ContextCommandCompleted, (code, message) =>
            {
                OnKickFailed(nameof(KickPlayerFromContextMenu), code, message);
                loader?.Hide(this);
            });
        }, null));
    }

    public void PinMessageFromContextMenu(long timelineId) =>
        core.PinMessage(timelineId, ContextCommandCompleted, (code, message) => OnCommandFailed(nameof(PinMessageFromContextMenu), code, message));

    public void UnpinMessageFromContextMenu() =>
        core.UnpinMessage(ContextCommandCompleted, (code, message) => OnCommandFailed(nameof(UnpinMessageFromContextMenu), code, message));

    public void ReloadFeed() => feed.ReloadFeed(hide: true, updateLastFeedId: false, showLoader: true);

    public void ContextCommandCompleted()
    {
        ReloadFeed();
        loader?.Hide(this);
    }

    public static void OnCommandFailed(string method, long errorCode, string? errorMessage) => Log.Info($"{method}: {errorCode}; {errorMessage}");

    public void OnKickFailed(string method, long errorCode, string? errorMessage)
    {
        Warn(errorCode == ClanErrorCodes.KickFromClanLimitReachedErrorCode ? "CLANS_NOTIF_ERROR_KICK_USER_LIMIT_REACHED" : "CLANS_NOTIF_ERROR_KICK_USER");
        OnCommandFailed(method, errorCode, errorMessage);
    }

    private void OnDonationFailed(long code)
    {
        var key = code switch
        {
            9 or 12 or -1 => "CLANS_NOTIF_ERROR_DONATION_EXPIRED",
            13 => "CLANS_NOTIF_ERROR_GIVE_LIMITED",
            -2 => "CLANS_NOTIF_ERROR_RES_NOT_ENOUGH",
            _ => null,
        };
        if (key is not null)
            notifications?.ShowNotification(NotificationType.Information, VLGC.Features.Localization().Get(key));
    }

    private void Warn(string key) => notifications?.ShowNotification(NotificationType.Warning, VLGC.Features.Localization().Get(key));
}
