using System.Collections.Concurrent;
using System.Text.Json;

namespace Vorlane.Server.Clans;

/// <summary>How clans, members and entries read in answers. Ids are text, numbers are numbers, an icon is a JSON object.</summary>
internal static class ClanJson
{
    public static JsonObject Icon(string icon) => JsonNode.Parse(icon) as JsonObject ?? [];

    // Clans choose among few icons, which every record of a page or a view would parse again.
    private const int IconsKept = 256;
    private static readonly ConcurrentDictionary<string, byte[]> Icons = new(StringComparer.Ordinal);

    /// <summary>The same as <see cref="Icon"/>, as it is written: parsed once for every clan that shows it.</summary>
    private static JsonNode WrittenIcon(string icon)
    {
        if (!Icons.TryGetValue(icon, out var written))
        {
            if (Icons.Count >= IconsKept)
                Icons.Clear();
            written = Icons[icon] = Icon(icon).Utf8();
        }

        return JsonText.Written(written);
    }

    /// <summary>
    /// A clan as the game reads it. The places are left out where they were not worked out, and the game then keeps what it had;
    /// the members, applicants among them, and the perks only where the answer is about this one clan.
    /// </summary>
    public static JsonObject Record(SqliteConnection db, Clan clan, ClanRules rules, long now, Placed placed, bool withMembers)
    {
        var record = new JsonObject
        {
            ["id"] = clan.ClanId,
            ["title"] = clan.Title,
            ["description"] = clan.Description,
            ["icon"] = WrittenIcon(clan.Icon),
            ["is_public"] = clan.IsPublic != 0,
            ["is_deleted"] = clan.IsDeleted ? 1 : 0,
            ["amount_users"] = clan.Amount,
            ["max_users"] = clan.Capacity,
            ["score"] = clan.Score,
            ["created"] = clan.CreatedAt,
            ["join_requirement"] = clan.JoinRequirement,
            ["country"] = clan.Country,
            ["tag"] = ClanTags.Of(clan.Id),
        };

        if ((placed & Placed.World) != 0)
            record["place"] = Places.OfClan(db, clan, inCountry: false);
        if ((placed & Placed.Country) != 0)
            record["local_place"] = Places.OfClan(db, clan, inCountry: true);
        if (withMembers)
        {
            record["perks"] = Perks.Of(db, clan.Id).ToJsonArray(perk => new JsonObject { ["perk_id"] = perk.PerkId, ["level"] = perk.Level });
            var battle = Battles.Current(db, clan.Id, now, rules);
            record["clan_members"] = JsonText.WrittenArray(
                ClanTable.Members(db, clan.Id), (db, battle), static (writer, member, clan) => WriteMember(writer, clan.db, member, clan.battle));
        }

        return record;
    }

    /// <summary>A member or applicant. The battle fields are there only while the clan is in a battle, which the game needs.</summary>
    public static JsonNode Member(SqliteConnection db, Member member, Battle? battle) =>
        JsonText.Written((db, member, battle), static (writer, one) => WriteMember(writer, one.db, one.member, one.battle));

    private static void WriteMember(Utf8JsonWriter writer, SqliteConnection db, Member member, Battle? battle)
    {
        writer.WriteStartObject();
        writer.WriteString("player_id", Ids.Text(member.PlayerId));
        writer.WriteString("clan_id", Ids.Text(member.ClanId));
        writer.WriteNumber("role", member.RoleNumber);
        writer.WriteNumber("last_online_date", member.OnlineAt);
        writer.WriteNumber("date_clan_join", member.JoinedAt);
        writer.WriteNumber("score", member.Score);
        writer.WriteNumber("donation_count", member.DonationsGiven);
        writer.WriteNumber("donations_given", member.DonationsGiven);
        writer.WriteNumber("donations_requested", member.DonationsRequested);
        writer.WriteBoolean("accept_pushes", member.AcceptPushes != 0);
        if (battle is not null && member.IsMember)
        {
            var (start, score) = Battles.MemberScore(db, battle, member);
            writer.WriteNumber("battle_id", battle.Id);
            writer.WriteNumber("battle_start_score", start);
            writer.WriteNumber("battle_score", score);
        }

        writer.WriteEndObject();
    }
}

/// <summary>Which places of a clan an answer carries.</summary>
[Flags]
internal enum Placed
{
    None = 0,
    World = 1,
    Country = 2,
}
