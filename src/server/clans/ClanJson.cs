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
    private static byte[] WrittenIcon(string icon)
    {
        if (!Icons.TryGetValue(icon, out var written))
        {
            if (Icons.Count >= IconsKept)
                Icons.Clear();
            written = Icons[icon] = Icon(icon).Utf8();
        }

        return written;
    }

    /// <summary>
    /// A clan as the game reads it. The places are left out where they were not worked out, and the game then keeps what it had;
    /// the members, applicants among them, and the perks only where the answer is about this one clan. A clan listed in a top
    /// ends with its place in it, <paramref name="listedAt"/>. Written as it is read, without a node for each value.
    /// </summary>
    public static JsonNode Record(
        SqliteConnection db, Clan clan, ClanRules rules, long now, Placed placed, bool withMembers, (Placed Top, long Place)? listedAt = null) =>
        JsonText.Written((db, clan, rules, now, placed, withMembers, listedAt), static (writer, record) =>
        {
            var (db, clan, placed) = (record.db, record.clan, record.placed);
            writer.WriteStartObject();
            JsonText.WriteId(writer, "id"u8, clan.Id);
            writer.WriteString("title"u8, clan.Title);
            writer.WriteString("description"u8, clan.Description);
            writer.WritePropertyName("icon"u8);
            writer.WriteRawValue(WrittenIcon(clan.Icon), skipInputValidation: true);
            writer.WriteBoolean("is_public"u8, clan.IsPublic != 0);
            writer.WriteNumber("is_deleted"u8, clan.IsDeleted ? 1 : 0);
            writer.WriteNumber("amount_users"u8, clan.Amount);
            writer.WriteNumber("max_users"u8, clan.Capacity);
            writer.WriteNumber("score"u8, clan.Score);
            writer.WriteNumber("created"u8, clan.CreatedAt);
            writer.WriteNumber("join_requirement"u8, clan.JoinRequirement);
            writer.WriteString("country"u8, clan.Country);
            writer.WriteString("tag"u8, ClanTags.Of(clan.Id));
            if ((placed & Placed.World) != 0)
                writer.WriteNumber("place"u8, Places.OfClan(db, clan, inCountry: false));
            if ((placed & Placed.Country) != 0)
                writer.WriteNumber("local_place"u8, Places.OfClan(db, clan, inCountry: true));
            if (record.withMembers)
            {
                writer.WriteStartArray("perks"u8);
                foreach (var perk in Perks.Of(db, clan.Id))
                {
                    writer.WriteStartObject();
                    writer.WriteNumber("perk_id"u8, perk.PerkId);
                    writer.WriteNumber("level"u8, perk.Level);
                    writer.WriteEndObject();
                }

                writer.WriteEndArray();
                var battle = Battles.Current(db, clan.Id, record.now, record.rules);
                writer.WriteStartArray("clan_members"u8);
                foreach (var member in ClanTable.Members(db, clan.Id))
                    WriteMember(writer, db, member, battle);
                writer.WriteEndArray();
            }

            if (record.listedAt is var (top, place))
                writer.WriteNumber(top == Placed.World ? "place"u8 : "local_place"u8, place);
            writer.WriteEndObject();
        });

    /// <summary>A member or applicant. The battle fields are there only while the clan is in a battle, which the game needs.</summary>
    public static JsonNode Member(SqliteConnection db, Member member, Battle? battle) =>
        JsonText.Written((db, member, battle), static (writer, one) => WriteMember(writer, one.db, one.member, one.battle));

    private static void WriteMember(Utf8JsonWriter writer, SqliteConnection db, Member member, Battle? battle)
    {
        writer.WriteStartObject();
        JsonText.WriteId(writer, "player_id"u8, member.PlayerId);
        JsonText.WriteId(writer, "clan_id"u8, member.ClanId);
        writer.WriteNumber("role"u8, member.RoleNumber);
        writer.WriteNumber("last_online_date"u8, member.OnlineAt);
        writer.WriteNumber("date_clan_join"u8, member.JoinedAt);
        writer.WriteNumber("score"u8, member.Score);
        writer.WriteNumber("donation_count"u8, member.DonationsGiven);
        writer.WriteNumber("donations_given"u8, member.DonationsGiven);
        writer.WriteNumber("donations_requested"u8, member.DonationsRequested);
        writer.WriteBoolean("accept_pushes"u8, member.AcceptPushes != 0);
        if (battle is not null && member.IsMember)
        {
            var (start, score) = Battles.MemberScore(db, battle, member);
            writer.WriteNumber("battle_id"u8, battle.Id);
            writer.WriteNumber("battle_start_score"u8, start);
            writer.WriteNumber("battle_score"u8, score);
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
