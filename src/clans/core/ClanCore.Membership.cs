using Vorlane.Clans.Analytics;
using Vorlane.Clans.Model;
using Vorlane.GameCore.Adapters;

namespace Vorlane.Clans;

// Founding, editing and disbanding a clan, joining and leaving it, and what a moderator does to members.
public sealed partial class ClanCore
{
    /// <summary>A paid founding; the price is taken once the server has made the clan.</summary>
    /// <param name="whenPaid">
    /// Runs once the price is allowed, with the step that sends the command: a screen shows its loader there and sends, and not while the
    /// player is still offered crystals or asked to confirm.
    /// </param>
    public void CreateClanRequest(ClanEdit edit, Block? onSuccess, FailBlock? onFail, Action<Block>? whenPaid = null)
    {
        if (Guard(!InClan && state.Clan is null, onFail))
            PrepareHardCurrencySpending(settings.Parameters.CreateClanCost, true, () => Paid(whenPaid, () => CreateClan(edit, onSuccess, onFail)), onFail);
    }

    public void CreateClan(ClanEdit edit, Block? onSuccess, FailBlock? onFail)
    {
        var game = state.Game!;
        connection.CreateClan(edit, game.GenerateAdditionalDataForCreateClan(), clan =>
        {
            FoundingDraft = null;
            game.SpendHardCurrency(settings.Parameters.CreateClanCost, PlaceOfSpendResources.CreateClan);
            LoadFullUserInfo(clan, () =>
            {
                RestorePushSetting();
                clan.AddClanUser(state.User);
                onSuccess.SafeInvoke();
            }, StaleAfterAction(onFail));
            UpdateScore(null, null);
            AnalyticsExtension.OnClanCreated(state.Analytics, clan.Id, clan.Title);
            state.PlayerBadgesStorage?.UpdateClanCreatedBadgeProgress();
        }, StaleOnLoss(onFail));
    }

    /// <summary>
    /// A founding whose answer was lost, and which the state, checked since, shows to have gone through: the price is taken now, as the
    /// answer would have had it taken.
    /// </summary>
    public void ChargeFoundingAfterLostAnswer()
    {
        if (!state.IsUserInClan || !IsAdministrator)
            return;
        FoundingDraft = null;
        state.Game?.SpendHardCurrency(settings.Parameters.CreateClanCost, PlaceOfSpendResources.CreateClan);
    }

    /// <summary>A paid edit by a moderator; the clan itself changes at its next reload.</summary>
    public void UpdateClanRequest(ClanEdit edit, Block? onSuccess, FailBlock? onFail, Action<Block>? whenPaid = null)
    {
        if (Guard(InClan && state.Clan is not null && state.User is not null && IsModerator, onFail))
            PrepareHardCurrencySpending(settings.Parameters.UpdateClanCost, true, () => Paid(whenPaid, () => UpdateClan(edit, onSuccess, onFail)), onFail);
    }

    private static void Paid(Action<Block>? whenPaid, Block send)
    {
        if (whenPaid is null)
            send();
        else
            whenPaid(send);
    }

    public void UpdateClan(ClanEdit edit, Block? onSuccess, FailBlock? onFail)
    {
        var clan = state.Clan;
        connection.UpdateClan(edit, clan, updated =>
        {
            state.Game!.SpendHardCurrency(settings.Parameters.UpdateClanCost, PlaceOfSpendResources.UpdateClan);
            onSuccess.SafeInvoke();
            UpdateScore(null, null);
            AnalyticsExtension.OnClanUpdated(state.Analytics, updated.Id, updated.Title);
        }, StaleOnLoss(onFail));
    }

    public void DeleteClan(Block? onSuccess, FailBlock? onFail)
    {
        if (!Guard(state.IsUserInClan && IsAdministrator, onFail))
            return;

        var clan = state.Clan!;
        connection.DeleteClan(clan.Id, PlayerId, answer =>
        {
            if (!Guard(answer.IsSuccess, onFail))
                return;
            RememberDisbanded(clan);
            state.Clan = null;
            state.User = null;
            state.EventsCore?.OnClanLeaved();
            onSuccess.SafeInvoke();
        }, StaleOnLoss(onFail));
    }

    /// <summary>A pending application blocks joining. Whether the player became a member or an applicant is what the reload says.</summary>
    public void JoinClan(Clan? clan, Block? onSuccess, FailBlock? onFail)
    {
        if (!Guard(clan is not null && !InClan, onFail))
            return;

        state.PerksStorage?.InvalidateScore();
        UpdateClanJoinToken(clan!);
        var game = state.Game!;
        connection.JoinToClan(PlayerId, clan!.Id, game.Score, game.GenerateAdditionalScoreData(), answer =>
        {
            if (!Guard(answer.IsSuccess, onFail))
                return;
            LoadFullUserInfo(clan, () =>
            {
                RestorePushSetting();
                clan.AddClanUser(state.User);
                onSuccess.SafeInvoke();
            }, StaleAfterAction(onFail));
            AnalyticsExtension.OnJoinToClan(state.Analytics, clan.Id, clan.Title);
        }, StaleOnLoss(onFail));
    }

    /// <summary>Also withdraws an application. The administrator's leaving disbands the clan.</summary>
    public void LeaveClan(Block? onSuccess, FailBlock? onFail)
    {
        if (!Guard(InClan && state.Clan is not null && state.User is not null, onFail))
            return;

        var clan = state.Clan!;
        var wasAdministrator = IsAdministrator;
        connection.LeaveClan(PlayerId, clan.Id, answer =>
        {
            if (!answer.IsSuccess)
            {
                state.Validated = false;
                onFail.SafeInvoke();
                return;
            }

            if (wasAdministrator)
            {
                RememberDisbanded(clan);
            }
            else
            {
                state.UserStatus = UserStatus.Left;
                state.ClanTitle = clan.Title;
                AnalyticsExtension.OnLeaveClan(state.Analytics, clan.Id, clan.Title);
            }

            state.Clan = null;
            state.User = null;
            state.EventsCore?.OnClanLeaved();
            state.PerksStorage?.TryToValidateWithServer(force: true);
            onSuccess.SafeInvoke();
        }, StaleOnLoss(onFail));
    }

    /// <summary>Sets the server's push flag; on success the local copy is what the server accepted.</summary>
    public void SwitchPushes(bool enabled, Block? onSuccess, FailBlock? onFail)
    {
        if (!Guard(state.IsUserInClan, onFail))
            return;

        connection.SwitchPushes(PlayerId, enabled, answer =>
        {
            if (!Guard(answer.IsSuccess, onFail))
                return;
            // Set, not toggled: a toggle could store the opposite of what the server took.
            if (state.User is { } user)
                user.PushesEnabled = enabled;
            state.PushesEnabled = enabled;
            onSuccess.SafeInvoke();
        }, onFail);
    }

    /// <summary>Brings the server's flag back to the player's saved choice.</summary>
    public void RestorePushSetting()
    {
        if (state.User is { } user && user.PushesEnabled != state.PushesEnabled)
            SwitchPushes(state.PushesEnabled, null, null);
    }

    /// <summary>Accepts an applicant, or raises a member to moderator.</summary>
    /// <summary>
    /// Sends the role that the player is seen with (<paramref name="seenAs"/>, else his role in the clan's list), so that the server
    /// never takes him two steps at once: a second tap before the answer, or a retry after a lost one, leaves him one step above that
    /// role, here as on the server. Without a role to send, the server raises whatever it holds.
    /// </summary>
    public void PromotePlayer(string playerId, Block? onSuccess, FailBlock? onFail, ClanRole? seenAs = null)
    {
        var seen = seenAs ?? state.Clan?.GetUser(playerId)?.Role;
        RoleCommand(playerId, (target, staff, clan, done, fail) => connection.PromoteUser(target, staff, clan, seen, done, fail), clan =>
        {
            if (clan.GetUser(playerId) is { } user)
                user.Role = ClanRoleUtils.Promote(seen ?? user.Role);
        }, onSuccess, onFail);
    }

    public void DemotePlayer(string playerId, Block? onSuccess, FailBlock? onFail) =>
        RoleCommand(playerId, connection.DemoteUser, clan => clan.GetUser(playerId)?.Demote(), onSuccess, onFail);

    /// <summary>Kicking an applicant declines him. Code 9: the clan has kicked as many as it may.</summary>
    public void KickFromClan(string playerId, Block? onSuccess, FailBlock? onFail) =>
        RoleCommand(playerId, connection.KickFromClan, clan => clan.RemoveUser(playerId), onSuccess, onFail);

    public void GetIncomingPlayers(Block<ClanUser[]> onSuccess, FailBlock? onFail)
    {
        if (Guard(state.IsUserInClan && IsModerator, onFail))
            connection.GetIncomingPlayers(PlayerId, state.Clan, onSuccess, onFail);
    }

    public void GetClan(Clan? clan, Block<Clan> onSuccess, FailBlock? onFail)
    {
        if (Guard(clan is not null, onFail))
            connection.GetClan(clan, onSuccess, onFail);
    }

    public void GetClanUser(string playerId, Block<ClanUser?> onSuccess, FailBlock? onFail) =>
        connection.GetClanUser(playerId, PlayerId, answer => onSuccess(answer.User), onFail);

    /// <summary>Only with the perks module, which resets the clan points when the token changes.</summary>
    public void UpdateClanJoinToken(Clan clan)
    {
        if (state.ClanModules?.IsPerksModuleActive == true)
            state.Game?.UpdateClanJoinToken(GenerateClanJoinToken(clan));
    }

    private void RoleCommand(string playerId, Action<string?, string?, string?, Block<NetworkSuccessAnswer>, FailBlock?> command, Action<Clan> apply,
        Block? onSuccess, FailBlock? onFail)
    {
        if (!Guard(state.IsUserInClan && IsModerator, onFail))
            return;

        var clan = state.Clan!;
        command(playerId, PlayerId, clan.Id, answer =>
        {
            if (!Guard(answer.IsSuccess, onFail))
                return;
            clan.ChangeUser(playerId, apply);
            onSuccess.SafeInvoke();
            state.UserPerformImportantAction();
        }, StaleOnLoss(onFail));
    }

    /// <summary>The server has acted, and what followed failed: the state is certainly stale.</summary>
    private FailBlock StaleAfterAction(FailBlock? onFail) => (code, message) =>
    {
        state.Validated = false;
        onFail.SafeInvoke(code, message);
    };

    private void RememberDisbanded(Clan clan)
    {
        state.UserStatus = UserStatus.ClanDisbanded;
        state.KickerId = PlayerId;
        (state.ClanTitle, state.ClanIcon) = (clan.Title, clan.Icon);
        AnalyticsExtension.OnDisbandClan(state.Analytics, clan.Id, clan.Title);
    }
}
