/*
 * Answers the requests that found, edit, disband and show a clan. Each handler passes the ids it
 * was sent to Signing before it reads or writes a clan, and those that act on an existing clan for
 * its staff then ask Membership for the caller's role. Writes go through ClanTable or Membership,
 * and Create and Update answer with a row read again afterwards.
 */
namespace Vorlane.Server.Clans;

/// <summary>Founding, editing, disbanding and viewing a clan, and its applications.</summary>
internal static class ClanCommands
{
    /// <summary>Answers with the new clan's record itself.</summary>
    public static JsonNode Create(Call call)
    {
        var adminId = call.Fields.Text("clan[player_id]");
        var admin = Signing.ByPlayer(call, adminId, adminId);
        var form = ClanForms.Read(call.Fields);
        // The look-up goes by player id alone and also finds a row with role 0, so an open
        // application blocks founding a clan too.
        if (ClanTable.MemberOf(call.Db, admin) is not null)
            throw new RefusedException(ClanRefusals.AlreadyInClan, "The player is in a clan, or has applied to one.");

        // The clan's row comes first because the member's row needs its id. The founder's score is
        // taken from the players table, not from the request.
        var id = ClanTable.Create(call.Db, form, call.ClanRules.Capacity, call.Now);
        ClanTable.AddMember(call.Db, id, admin, Role.Administrator, ClanTable.PlayerScore(call.Db, admin), call.Now);
        ClanBadges.Review(call.Db, id, call.Now);
        return Record(call, ClanTable.Find(call.Db, id)!);
    }

    /// <summary>A moderator may change only the icon and the requirement; the administrator everything.</summary>
    public static JsonObject Update(Call call)
    {
        var (adminId, clanId) = (call.Fields.Text("admin_id"), call.Fields.Text("clan[id]"));
        // The signed text puts the clan before the player: clan 12 and admin 7 give "127". Delete
        // joins them the other way round, "712", so the two calls can't share one helper as they
        // stand.
        var editor = Signing.ByPlayer(call, adminId, clanId + adminId);
        var form = ClanForms.Read(call.Fields);
        var clan = ClanTable.GetLive(call.Db, clanId);
        var role = Membership.StaffRole(call.Db, editor, clan);
        // The form is copied with the clan's own icon and requirement, then compared by value, so
        // a difference can only come from the title, description, country or openness. A moderator
        // who raises the requirement from 100 to 500 passes; one who also alters a letter of the
        // title is refused before anything is stored.
        if (role < Role.Administrator && form with { Icon = clan.Icon, JoinRequirement = clan.JoinRequirement } != Form(clan))
            throw ClanRefusals.Forbidden("A moderator may change only the clan's icon and requirement.");

        ClanTable.Update(call.Db, clan.Id, form);
        return new() { ["successful"] = true, ["updated_clan"] = Record(call, ClanTable.Find(call.Db, clan.Id)!) };
    }

    public static JsonObject Delete(Call call)
    {
        var (adminId, clanId) = (call.Fields.Text("admin_id"), call.Fields.Text("clan_id"));
        var admin = Signing.ByPlayer(call, adminId, adminId + clanId);
        var clan = ClanTable.GetLive(call.Db, clanId);
        if (Membership.StaffRole(call.Db, admin, clan) != Role.Administrator)
            throw ClanRefusals.Forbidden("Only the administrator disbands a clan.");

        Membership.Disband(call.Db, clan, admin, call.Now);
        return new() { ["successful"] = true };
    }

    public static JsonObject View(Call call)
    {
        var clanId = call.Fields.Text("id");
        Signing.ByGame(call, clanId);
        // Get, unlike GetLive, also finds a disbanded clan, which is then shown with "is_deleted"
        // as 1.
        var clan = ClanTable.Get(call.Db, clanId);
        return new() { ["clan"] = Record(call, clan), ["badges"] = ClanBadges.ToJson(ClanBadges.Of(call.Db, clan.Id)) };
    }

    public static JsonObject IncomingPlayers(Call call)
    {
        var (adminId, clanId) = (call.Fields.Text("admin_id"), call.Fields.Text("clan_id"));
        var staff = Signing.ByPlayer(call, adminId, clanId + adminId);
        var clan = ClanTable.GetLive(call.Db, clanId);
        Membership.StaffRole(call.Db, staff, clan);

        var incoming = new JsonObject();
        foreach (var applicant in ClanTable.Applicants(call.Db, clan.Id))
            incoming[Ids.Text(applicant.PlayerId)] = ClanJson.Member(call.Db, applicant, battle: null);
        return new() { ["incoming"] = incoming };
    }

    private static JsonNode Record(Call call, Clan clan) =>
        ClanJson.Record(call.Db, clan, call.ClanRules, call.Now, Placed.World | Placed.Country, withMembers: true);

    /// <summary>
    /// The arguments go by position and must match what ClanForms.Read yields, since Update
    /// compares the two; swapping two of the strings would still compile but refuse moderators'
    /// edits.
    /// </summary>
    private static ClanForm Form(Clan clan) =>
        new(clan.Title, clan.Description, clan.Icon, clan.Country, clan.IsPublic != 0, clan.JoinRequirement);
}
