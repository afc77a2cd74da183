/*
 * Sends the player's clan commands other than membership ones and folds their answers into the
 * shared state. A typical method checks the state with Guard, sends through the connection,
 * updates the state or its storages, and then calls back. Commands whose failure says something
 * about the state wrap onFail in StaleOn9, StaleOnLoss or both, which clear state.Validated before
 * passing the failure on. The three timelines meet in AfterPage, which keeps the read position and
 * the unread count. ConnectWithGame has to come first, since PlayerId is an empty string and the
 * profile cache is unset until then.
 */
using Vorlane.Clans.Analytics;
using Vorlane.Clans.Model;
using Vorlane.Clans.Model.Chat;
using Vorlane.Clans.Model.Perks;
using Vorlane.Clans.Model.Warehouse;
using Vorlane.Clans.Networking;
using Vorlane.Clans.Pings;
using Vorlane.GameServer.Helpers;
using Vorlane.GameCore;
using Vorlane.GameCore.Features.Referals;
using Vorlane.Referals;
using Vorlane.Clans.Model.Timeline.Clans;

namespace Vorlane.Clans;

// The chats, tops and search, perks, resources, badges, pings and invite rewards.
public sealed partial class ClanCore
{
    /// <summary>
    /// Null while the state holds no clan. The tops pass it on as it is, so they can be asked for
    /// by a player without a clan.
    /// </summary>
    private string? OwnClanId => state.Clan?.Id;

    public void GetTimeline(int page, FeedFilterSet? filters, Block<ClanChatFeed> onSuccess, FailBlock? onFail)
    {
        // Status, clan and user are separate fields of the state, so each is checked; the clan's
        // null check is what allows reading its Id below. AfterPage runs before the caller gets
        // the feed, so a screen drawn in onSuccess already sees the new unread count.
        if (Guard(InClan && state.Clan is not null && IsMember, onFail))
            connection.GetTimeline(PlayerId, state.Clan!.Id, filters, page, feed => AfterPage(page, feed.FeedItems.Select(item => item.Id), () => onSuccess(feed)), StaleOn9(onFail));
    }

    /// <summary>
    /// Counted whatever the answer, as the badge progress is. A lost answer leaves the state as it was: a text changes nothing in it, the
    /// draft stays for another try, which the server stores once, and the watch brings the text should the first have reached it.
    /// </summary>
    public void SendMessage(ChatMessage message, Block<NetworkSuccessAnswer> onSuccess, FailBlock? onFail)
    {
        if (!Guard(message.HasMessage && InClan && IsMember, onFail))
            return;

        // The sender is filled in only after the check, so a refused message keeps the fields it
        // came with. Whatever sender it carried is overwritten.
        var profile = state.ProfileCache?.LocalPlayer;
        message.SenderId = profile?.Id ?? PlayerId;
        // A missing profile counts as an empty nickname, so both cases take the temporary nick
        // made from the id, and profile.Nickname is read only when there is a profile. SenderId
        // must be set first, because the nick is derived from it.
        message.SenderNickname = string.IsNullOrEmpty(profile?.Nickname) ? PlayerValidationHelper.PlayerIdToTempNick(message.SenderId) : profile.Nickname;
        connection.SendMessage(message, answer =>
        {
            state.PlayerBadgesStorage?.UpdateTotalMessagesBadgeProgress();
            onSuccess(answer);
            // Raised before the report, so analytics gets the total including this message: with 4
            // counted so far, it reports 5. The caller's onSuccess has run by then and still saw
            // 4.
            state.ClanChatMessagesCount++;
            AnalyticsExtension.AddClansMessageCountToUserProfile(state.Analytics, state.ClanChatMessagesCount);
        }, StaleOn9(onFail));
    }

    /// <inheritdoc cref="SendMessage"/>
    public void SendSticker(string stickerId, Block<NetworkSuccessAnswer> onSuccess, FailBlock? onFail) =>
        connection.SendSticker(PlayerId, stickerId, answer =>
        {
            // The caller is answered first and the usage is recorded after, so a sticker list
            // redrawn inside onSuccess does not yet show this use.
            onSuccess(answer);
            state.StickersStorage?.AddStickerUsage(stickerId);
        }, StaleOn9(onFail));

    public void PinMessage(long timelineId, Block? onSuccess, FailBlock? onFail)
    {
        // An answer that arrives but refuses goes through Flagged to the plain onFail and leaves
        // state.Validated alone. Only a failed command passes through StaleOnLoss, which may mark
        // the state stale.
        if (Guard(InClan && IsModerator, onFail))
            connection.PinMessage(PlayerId, OwnClanId, timelineId, answer => Flagged(answer, onSuccess, onFail), StaleOnLoss(onFail));
    }

    public void UnpinMessage(Block? onSuccess, FailBlock? onFail)
    {
        if (Guard(InClan && IsModerator, onFail))
            connection.UnpinMessage(PlayerId, OwnClanId, answer => Flagged(answer, onSuccess, onFail), StaleOnLoss(onFail));
    }

    public void SendGlobalChatMessage(string? country, ChatMessage message, Block<NetworkSuccessAnswer> onSuccess, FailBlock? onFail)
    {
        // Needs no clan, only a text and a country.
        if (!Guard(message.HasMessage && !string.IsNullOrEmpty(country), onFail))
            return;

        message.SenderId = PlayerId;
        // Both failure wrappers apply here, one inside the other: either may clear
        // state.Validated, and the caller's onFail still runs once.
        connection.SendGlobalMessage(message, country, answer =>
        {
            // Only an accepted message uses up the allowance and counts as sent. The badge
            // progress and onSuccess below come for a refusal too, so the caller has to look at
            // answer.IsSuccess itself.
            if (answer.IsSuccess)
            {
                state.GlobalChat?.DecreaseMessagesCount();
                state.GlobalChat?.IncrementSentTextMessages();
            }

            state.PlayerBadgesStorage?.UpdateTotalMessagesBadgeProgress();
            onSuccess(answer);
        }, StaleOn9OrLoss(onFail));
    }

    public void SendClan(string? country, string? message, Block<NetworkSuccessAnswer> onSuccess, FailBlock? onFail)
    {
        if (!Guard(InClan && IsMember, onFail))
            return;

        connection.SendClan(PlayerId, country, message, answer =>
        {
            // Same allowance as the text messages of the global chat, but a separate sent counter.
            // A refusal changes neither and still reaches onSuccess.
            if (answer.IsSuccess)
            {
                state.GlobalChat?.DecreaseMessagesCount();
                state.GlobalChat?.IncrementSentClanMessages();
            }

            onSuccess(answer);
        }, StaleOn9OrLoss(onFail));
    }

    public void GetGlobalTimeline(int page, Block<GlobalChatFeed> onSuccess, FailBlock? onFail) =>
        connection.GetGlobalTimeline(PlayerId, page, feed => AfterPage(page, feed.FeedItems.Select(item => item.Id), () => onSuccess(feed)), StaleOn9(onFail));

    public void GetRegionTimeline(int page, string? country, Block<GlobalChatFeed> onSuccess, FailBlock? onFail) =>
        connection.GetRegionTimeline(PlayerId, country, page, feed => AfterPage(page, feed.FeedItems.Select(item => item.Id), () => onSuccess(feed)), StaleOn9(onFail));

    /// <summary>Answers once the page's clans have loaded, and possibly again as the own clan's does.</summary>
    public void GetTimeTop(int page, string? timeType, string? country, Block<TimeTopResponse> onSuccess, FailBlock? onFail) =>
        connection.GetTimeTop(OwnClanId, timeType, country, page, response => new TimeTopResponseLoader(response, this, onSuccess).LoadClans(), onFail);

    public void GetWorldTop(int page, Block<TopResponse> onSuccess, FailBlock? onFail) => connection.GetWorldTop(OwnClanId, page, onSuccess, onFail);

    public void GetLocalTop(int page, string? country, Block<TopResponse> onSuccess, FailBlock? onFail) =>
        connection.GetLocalTop(OwnClanId, country, page, onSuccess, onFail);

    public void GetNewbiesTop(int page, Block<TopResponse> onSuccess, FailBlock? onFail) => connection.GetNewbiesTop(OwnClanId, page, onSuccess, onFail);

    public void GetRecommendedClans(Block<TopResponse> onSuccess, FailBlock? onFail)
    {
        // Before the profile cache is set, the request goes out with a null id and a score of 0
        // instead of failing.
        var profile = state.ProfileCache?.LocalPlayer;
        connection.GetRecommendedClans(profile?.Id, OwnClanId, ValidateHelper.ValidateCountry(profile?.Country), profile?.Score ?? 0, onSuccess, onFail);
    }

    public void SearchClan(ClanSearch search, int page, Block<List<Clan>> onSuccess, FailBlock? onFail) =>
        connection.SearchClan(search, state.ProfileCache?.LocalPlayer.Score ?? 0, page, onSuccess, onFail);

    /// <summary>From the game server; answers once the page's profiles have loaded.</summary>
    public void GetUsersTop(int page, string? timeType, string? country, Block<UserTopResponse> onSuccess, FailBlock? onFail) =>
        gameServer.Connection.GetUsersTop(PlayerId, state.Game?.PlayerKey, page, timeType, country, response =>
        {
            // The loader needs the cache to fill in profiles. Without one the response is handed
            // over as it came, so the caller is still answered.
            if (state.ProfileCache is { } cache)
                new UserTopResponseLoader(response, onSuccess, cache).LoadProfiles();
            else
                onSuccess(response);
        }, onFail);

    public void GetClanShortDataByPlayerIds(IReadOnlyList<string>? playerIds, Block<PlayersClanDataUnion?> onSuccess, FailBlock? onFail, PlayersClanDataUnion? union = null) =>
        connection.GetClanShortDataByPlayerIds(playerIds, union, onSuccess, onFail);

    public void LevelUpPerk(long perkId, Block? onSuccess, FailBlock? onFail)
    {
        if (Guard(state.IsUserInClan && IsMember, onFail))
        {
            connection.LevelUpPerk(PlayerId, perkId, answer =>
            {
                // The answer carries the perks as they now stand, and they are stored before the
                // callback, so onSuccess can read the new level from the state.
                state.PerksStorage?.UpdateActivePerks(answer.Perks);
                onSuccess.SafeInvoke();
            }, onFail);
        }
    }

    public void GetPerksAndSpheres(Block<GetPerksAndSpheresAnswer> onSuccess, FailBlock? onFail)
    {
        if (Guard(state.IsUserInClan && IsMember, onFail))
            connection.GetPerksAndSpheres(PlayerId, onSuccess, onFail);
    }

    public void ResetPerks(Block? onSuccess, FailBlock? onFail)
    {
        if (Guard(state.IsUserInClan && IsMember, onFail))
        {
            connection.ResetPerks(PlayerId, answer =>
            {
                // A refusal must stop here: going on would clear the local perks while the server
                // still holds them.
                if (!Guard(answer.IsSuccess, onFail))
                    return;
                // Null stands for no active perks, as in UpdateFullUserInfo when there is no info
                // for the player.
                state.PerksStorage?.UpdateActivePerks(null);
                onSuccess.SafeInvoke();
            }, onFail);
        }
    }

    public void CheckIncomingDonations(Block<List<ClanResourceRequest>> onSuccess, FailBlock? onFail) =>
        connection.CheckResources(LocalProfileId, onSuccess, onFail);

    /// <summary>Never fails: a failure is logged and answered as <see cref="NetworkSuccessAnswer.NotSuccess"/>.</summary>
    public void GrabIncomingDonations(IReadOnlyList<string>? donationIds, Block<NetworkSuccessAnswer> onComplete)
    {
        // The pattern catches null and an empty list alike; both are answered at once and nothing
        // is sent.
        if (donationIds is not { Count: > 0 })
        {
            onComplete(NetworkSuccessAnswer.NotSuccess);
            return;
        }

        connection.GrabIncomingDonations(LocalProfileId, donationIds, onComplete, (code, message) =>
        {
            Logger.Log(LogTag, $"GrabIncomingDonations: {code}; {message}");
            onComplete(NetworkSuccessAnswer.NotSuccess);
        });
    }

    public void RequestResource(int resourceType, long resourceId, double amount, Block<NetworkSuccessAnswer> onSuccess, FailBlock? onFail) =>
        connection.RequestResource(LocalProfileId, resourceType, resourceId, amount, onSuccess, onFail);

    public void SendResource(string requestId, int resourceType, long resourceId, double value, Block<ResourceTransition> onSuccess, FailBlock? onFail) =>
        connection.SendResource(LocalProfileId, requestId, resourceType, resourceId, value, onSuccess, onFail);

    public void SendBadge(string? badgeId, int badgeLevel, Block? onSuccess, FailBlock? onFail)
    {
        // PlayerId is empty until the game is connected, so a badge reported earlier than that is
        // refused here instead of being sent unsigned by a player.
        if (Guard(!string.IsNullOrEmpty(badgeId) && !string.IsNullOrEmpty(PlayerId), onFail))
        {
            connection.SendBadge(PlayerId, badgeId, badgeLevel, answer => Flagged(answer, onSuccess, onFail), (code, message) =>
            {
                Logger.Warning(LogTag, $"SendBadge Error: [{code}] {message}");
                onFail.SafeInvoke(code, message);
            });
        }
    }

    public void PingPlayer(PingToSend ping, Block? onSuccess, FailBlock? onFail) =>
        connection.PingPlayer(ping, answer =>
        {
            // A refusal is given a message here, unlike in Flagged, which fails with -1 and no
            // text.
            if (answer.IsSuccess)
                onSuccess.SafeInvoke();
            else
                onFail.SafeInvoke(-1, "Ping failed");
        }, onFail);

    /// <summary>Credits the crystals that the taken installs are worth. A take that grants nothing fails with -1 and credits nothing.</summary>
    public void TakeInviteReward(RewardedItem item, Block<RewardTakeAnswer> onSuccess, FailBlock? onFail)
    {
        if (features.GetFeature<ReferralsFeature>()?.Referrals is not { } referrals)
        {
            onFail.SafeInvoke(-1, "Referals not available");
            return;
        }

        referrals.TakeReward(PlayerId, item.InstallationId, answer =>
        {
            // An answer can arrive and still grant nothing, for example with a count of 0. It has
            // to be caught before the crediting below.
            if (answer.RewardCount < 1)
            {
                onFail.SafeInvoke();
                return;
            }

            // The server's count is of rewards, not crystals; CalculateReward turns it into the
            // amount. The crystals are added before the callback, so a screen refreshed in
            // onSuccess shows the new balance.
            state.Game?.AddHardCurrency(referrals.CalculateReward(answer.RewardCount));
            onSuccess(answer);
        }, onFail);
    }

    /// <summary>
    /// Falls back to the game's player id while there is no profile cache. That id may itself be
    /// empty, and the donation and resource commands do not check for it.
    /// </summary>
    private string LocalProfileId => state.ProfileCache?.LocalPlayer.Id ?? PlayerId;

    /// <summary>
    /// For commands whose answer holds only a yes or no: turns a refusal that arrived as an answer
    /// into the same -1 failure that Guard gives.
    /// </summary>
    private static void Flagged(NetworkSuccessAnswer answer, Block? onSuccess, FailBlock? onFail)
    {
        if (answer.IsSuccess)
            onSuccess.SafeInvoke();
        else
            onFail.SafeInvoke();
    }

    /// <summary>Code 9 on a chat command means the state is stale: the screens revalidate before trusting it again.</summary>
    private FailBlock StaleOn9(FailBlock? onFail) => (code, message) =>
    {
        // The constant is named for the kick limit, which is what the code means for KickFromClan.
        // That is why RoleCommand uses StaleOnLoss and not this wrapper.
        if (code == ClanErrorCodes.KickFromClanLimitReachedErrorCode)
            state.Validated = false;
        onFail.SafeInvoke(code, message);
    };

    /// <summary>
    /// For a command that changes something: when its answer is lost, the server may have acted all the same (founded the clan, taken
    /// the member, pinned the text), so the state is stale, and the screens revalidate at once instead of trusting it.
    /// </summary>
    private FailBlock StaleOnLoss(FailBlock? onFail) => (code, message) =>
    {
        // Cleared before the caller hears of the failure, so a handler that checks state.Validated
        // already finds it false.
        if (ClanErrorCodes.MayHaveActed(code, message))
            state.Validated = false;
        onFail.SafeInvoke(code, message);
    };

    /// <inheritdoc cref="StaleOnLoss"/>
    private FailBlock StaleOn9OrLoss(FailBlock? onFail) => StaleOn9(StaleOnLoss(onFail));

    private void AfterPage(int page, IEnumerable<long> itemIds, Block answer)
    {
        // Max throws on an empty sequence of numbers, so an empty page is given a 0, which cannot
        // raise the position below.
        var newest = itemIds.DefaultIfEmpty(0).Max();
        // Older pages must not move the position back. With 120 stored, a second page ending at 99
        // leaves 120, while a first page holding 125 raises it to 125.
        state.LastFeedItemId = Math.Max(state.LastFeedItemId, newest);
        // Only the first page holds the newest items, so paging back through older ones leaves the
        // unread count as it is.
        if (page <= 1)
            state.UnreadedMessageCount = 0;
        answer();
    }
}
