namespace Vorlane.Server.Clans;

/// <summary>
/// Who may join, leave, and act on whom. A public clan takes a player as a member at once, a closed one as an applicant; staff accept an
/// applicant by promoting them and decline one by kicking them. A moderator acts only on members and applicants, the administrator on
/// everyone; the administrator's leaving disbands the clan.
/// </summary>
internal static class Membership
{
    /// <summary>The role of a moderator or the administrator of the clan; anyone else is refused.</summary>
    public static Role StaffRole(SqliteConnection db, long playerId, Clan clan) =>
        ClanTable.MemberOf(db, playerId) is { IsStaff: true } staff && staff.ClanId == clan.Id
            ? staff.Role
            : throw ClanRefusals.Forbidden("Only the clan's moderators and administrator may do this.");

    /// <summary>The player's membership of this clan, accepted or not; a stranger to it is refused with 99.</summary>
    public static Member In(SqliteConnection db, long playerId, Clan clan) =>
        ClanTable.MemberOf(db, playerId) is { } member && member.ClanId == clan.Id ? member : throw ClanRefusals.NoClan();

    public static void Join(SqliteConnection db, long playerId, Clan clan, long now, ClanRules rules)
    {
        if (ClanTable.MemberOf(db, playerId) is not null)
            throw new RefusedException(ClanRefusals.AlreadyInClan, "The player is in a clan, or has applied to one.");

        var score = ClanTable.PlayerScore(db, playerId);
        if (score < clan.JoinRequirement)
            throw new RefusedException(ClanRefusals.ScoreTooLow, "The player's score is below the clan's requirement.");
        if (clan.IsFull || (clan.IsPublic == 0 && ClanTable.CountApplicants(db, clan.Id) >= rules.MaxApplicants))
            throw new RefusedException(ClanRefusals.Full, "The clan has no free place.");

        if (clan.IsPublic == 0)
        {
            ClanTable.AddMember(db, clan.Id, playerId, Role.Applicant, score, now);
            return;
        }

        ClanTable.AddMember(db, clan.Id, playerId, Role.Member, score, now);
        Timeline.Add(db, clan.Id, EntryType.Joined, playerId, now);
        ClanBadges.Review(db, clan.Id, now);
    }

    /// <summary>A member leaves and is told so later; an applicant withdraws; the administrator disbands the clan.</summary>
    public static void Leave(SqliteConnection db, Member member, Clan clan, long now)
    {
        switch (member.Role)
        {
            case Role.Applicant:
                ClanTable.RemoveMember(db, member.PlayerId);
                break;
            case Role.Administrator:
                Disband(db, clan, member.PlayerId, now);
                break;
            default:
                ClanTable.RemoveMember(db, member.PlayerId);
                ClanTable.Remember(db, member.PlayerId, clan, MembershipState.Left, 0, now);
                Timeline.Add(db, clan.Id, EntryType.Left, member.PlayerId, now);
                break;
        }
    }

    public static void Kick(SqliteConnection db, Member staff, Member target, Clan clan, long now, ClanRules rules)
    {
        CheckActsOn(staff, target);
        if (target.Role == Role.Applicant)
        {
            ClanTable.RemoveMember(db, target.PlayerId);
            return;
        }

        var windowStart = now - clan.KicksSince >= rules.KickWindow ? now : clan.KicksSince;
        var kicks = windowStart == clan.KicksSince ? clan.Kicks : 0;
        if (kicks >= rules.KickLimit)
            throw new RefusedException(ClanRefusals.NotMemberOrKickLimit, "The clan has kicked as many members as it may for now.");

        db.Execute("UPDATE clans SET kicks_since = @windowStart, kicks = @kicks WHERE id = @Id", new { clan.Id, windowStart, kicks = kicks + 1 });
        ClanTable.RemoveMember(db, target.PlayerId);
        ClanTable.Remember(db, target.PlayerId, clan, MembershipState.Kicked, staff.PlayerId, now);
        Timeline.Add(db, clan.Id, EntryType.Kicked, target.PlayerId, now, ActedBy(staff));
    }

    /// <summary>Accepts an applicant, or makes a member a moderator; a moderator stays one.</summary>
    public static void Promote(SqliteConnection db, Member staff, Member target, Clan clan, long now, ClanRules rules)
    {
        CheckActsOn(staff, target);
        switch (target.Role)
        {
            case Role.Applicant when clan.IsFull:
                throw new RefusedException(ClanRefusals.Full, "The clan has no free place.");
            case Role.Applicant:
                // The score they applied with may be old.
                db.Execute("UPDATE clan_members SET score = @score WHERE player_id = @PlayerId", new { target.PlayerId, score = ClanTable.PlayerScore(db, target.PlayerId) });
                ClanTable.SetRole(db, target.PlayerId, Role.Member, now);
                Timeline.Add(db, clan.Id, EntryType.Accepted, target.PlayerId, now, ActedBy(staff));
                ClanBadges.Review(db, clan.Id, now);
                break;
            case Role.Member when staff.Role < Role.Administrator:
                throw ClanRefusals.Forbidden("Only the administrator makes moderators.");
            case Role.Member:
                ClanTable.SetRole(db, target.PlayerId, Role.Moderator, now);
                Timeline.Add(db, clan.Id, EntryType.Promoted, target.PlayerId, now, ActedBy(staff));
                break;
        }
    }

    /// <summary>Makes a moderator a member again; a member stays one.</summary>
    public static void Demote(SqliteConnection db, Member staff, Member target, Clan clan, long now)
    {
        CheckActsOn(staff, target);
        if (staff.Role < Role.Administrator || target.Role == Role.Applicant)
            throw ClanRefusals.Forbidden("Only the administrator demotes, and only members.");

        if (target.Role == Role.Moderator)
        {
            ClanTable.SetRole(db, target.PlayerId, Role.Member, now);
            Timeline.Add(db, clan.Id, EntryType.Demoted, target.PlayerId, now, ActedBy(staff));
        }
    }

    /// <summary>Everyone in the clan is told that it was disbanded, and by whom; applicants are simply let go.</summary>
    public static void Disband(SqliteConnection db, Clan clan, long byPlayer, long now)
    {
        foreach (var member in ClanTable.Members(db, clan.Id))
        {
            ClanTable.RemoveMember(db, member.PlayerId);
            if (member.IsMember)
                ClanTable.Remember(db, member.PlayerId, clan, MembershipState.Disbanded, byPlayer, now);
        }

        ClanTable.MarkDeleted(db, clan.Id);
    }

    private static void CheckActsOn(Member staff, Member target)
    {
        if (target.ClanId != staff.ClanId)
            throw RefusedException.NotFound("The player is not in this clan.");
        if (target.Role >= staff.Role)
            throw ClanRefusals.Forbidden("A moderator acts only on members and applicants, and nobody on themselves.");
    }

    private static JsonObject ActedBy(Member staff) => new() { ["admin_id"] = Ids.Text(staff.PlayerId) };
}
