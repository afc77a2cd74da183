/*
 * Ties the paths that the game posts to with the handlers that answer them. Map groups them under
 * four prefixes, and a path's prefix doesn't tell which class handles it: "/clan-user" alone leads
 * to the member, timeline, badge, resource, battle and news commands. The path texts are what
 * callers use, so a handler can be renamed freely but a path can't.
 */
namespace Vorlane.Server.Clans;

/// <summary>
/// Clans: their members, chats, tops, perks, badges, resources and battles, on the players of the game server. Every command checks
/// the player's membership and role in the database itself; the game sends no role.
/// </summary>
internal static class ClansService
{
    /// <summary>
    /// Access.Reads marks a route as one that reads. Create, Update and Delete change rows and are
    /// mapped without it, while View and IncomingPlayers only gather an answer and carry it. Check
    /// the mark here whenever a handler starts or stops writing.
    /// </summary>
    public static void Map(Routes routes)
    {
        var clan = routes.Under("/clan");
        clan.Post("create", ClanCommands.Create);
        clan.Post("update", ClanCommands.Update);
        clan.Post("delete", ClanCommands.Delete);
        clan.Post("top", TopCommands.WorldTop, Access.Reads);
        clan.Post("local-top", TopCommands.LocalTop, Access.Reads);
        clan.Post("newbies-top", TopCommands.NewcomersTop, Access.Reads);
        clan.Post("search-recommend", TopCommands.Recommend, Access.Reads);
        clan.Post("search", TopCommands.Search, Access.Reads);
        clan.Post("view", ClanCommands.View, Access.Reads);
        clan.Post("get-clans", TopCommands.GetClans, Access.Reads);
        clan.Post("incoming-players", ClanCommands.IncomingPlayers, Access.Reads);
        clan.Post("get-players-clans", TopCommands.GetPlayersClans, Access.Reads);
        clan.Post("spend-perk", PerkCommands.SpendPerk);
        clan.Post("get-perks", PerkCommands.GetPerks, Access.Reads);
        clan.Post("reset-perks", PerkCommands.ResetPerks);
        // A clan's timeline is split over two prefixes: reading and pinning are here, while
        // sending messages and stickers is under "/clan-user".
        clan.Post("get-timeline", TimelineCommands.GetTimeline, Access.Reads);
        clan.Post("stick-timeline", TimelineCommands.Pin);
        clan.Post("unstick-timeline", TimelineCommands.Unpin);

        var member = routes.Under("/clan-user");
        member.Post("view", MemberCommands.View, Access.Reads);
        member.Post("join-clan", MemberCommands.Join);
        member.Post("leave-clan", MemberCommands.Leave);
        member.Post("kick-user", MemberCommands.Kick);
        member.Post("promote-user", MemberCommands.Promote);
        member.Post("demote-user", MemberCommands.Demote);
        member.Post("accept-pushes", MemberCommands.AcceptPushes);
        member.Post("main-info", MemberCommands.MainInfo, Access.Reads);
        member.Post("update-score", MemberCommands.UpdateScore);
        member.Post("send-message", TimelineCommands.SendMessage);
        member.Post("send-sticker", TimelineCommands.SendSticker);
        member.Post("send-badge", BadgeCommands.SendBadge);
        member.Post("request-resource", ResourceCommands.Request);
        member.Post("give-resource", ResourceCommands.Give);
        member.Post("check-resource", ResourceCommands.Check, Access.Reads);
        member.Post("grab-resources", ResourceCommands.Grab);
        member.Post("battle-info", BattleCommands.Info, Access.Reads);
        member.Post("battle-top-users", BattleCommands.TopUsers, Access.Reads);
        member.Post("grab-battle-reward", BattleCommands.GrabReward);
        member.Post("ping", MemberCommands.Ping);
        // News is the one route mapped with PostWatched instead of Post, so it doesn't follow the
        // pattern of its neighbours.
        member.PostWatched("news", NewsCommands.News);

        var chat = routes.Under("/chat");
        chat.Post("send", WorldChatCommands.Send);
        chat.Post("send-clan", WorldChatCommands.SendClan);
        chat.Post("read-all", WorldChatCommands.ReadAll, Access.Reads);
        chat.Post("read-region", WorldChatCommands.ReadRegion, Access.Reads);

        // This top has a prefix of its own, though its handler sits in TopCommands beside those of
        // the tops under "/clan".
        routes.Under("/top").Post("get-top", TopCommands.PeriodTop, Access.Reads);
    }
}
