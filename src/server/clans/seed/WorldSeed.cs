using System.Security.Cryptography;
using Vorlane.Server.Storage;

namespace Vorlane.Server.Clans;

/// <summary>
/// Plants a world that a newcomer finds lived in: the clans of <c>seed/world.json</c> in three languages, with members, applicants and
/// players who left, three weeks of scores, their timelines and the world chat. The same database always gets the same world.
/// </summary>
internal sealed class WorldSeed
{
    private const int Seed = 1928;
    private const long Hour = 60 * 60;
    private const long Day = Periods.Day;
    private const long History = 21 * Day;
    private const int MainCountryClans = 22;
    private const int HighestScore = 13;

    private readonly SqliteConnection db;
    private readonly long now;
    private readonly ClanRules rules;
    private readonly Random random = new(Seed);
    private readonly HashSet<string> nicknames = [];
    private readonly List<Planned> entries = [];
    private readonly List<Seeded> players = [];
    private readonly List<(long Id, List<Seeded> Members)> clans = [];

    private WorldSeed(SqliteConnection db, long now, ClanRules rules) => (this.db, this.now, this.rules) = (db, now, rules);

    /// <summary>Only a database that has never had a clan, seeded or founded, takes a world.</summary>
    public static bool CanPlant(SqliteConnection db) =>
        db.ExecuteScalar<long>("SELECT (SELECT count(*) FROM world_seeds) + (SELECT count(*) FROM clans)") == 0;

    /// <summary>Gives the number of clans planted.</summary>
    public static int Plant(SqliteConnection db, long now, ClanRules rules)
    {
        if (!CanPlant(db))
            throw RefusedException.Conflict("This database has clans already; a world is seeded only into one that never had any.");

        var seed = new WorldSeed(db, now, rules);
        foreach (var words in WorldWords.Read())
            seed.PlantLanguage(words);
        seed.Finish();
        db.Execute("INSERT INTO world_seeds (seeded_at) VALUES (@now)", new { now });
        return seed.clans.Count;
    }

    private void PlantLanguage(WorldWords words)
    {
        List<Seeded> speakers = [];
        List<(long Clan, Seeded Staff)> advertisers = [];
        foreach (var (index, seedClan) in words.Clans.Index())
        {
            var country = index < MainCountryClans ? words.Countries[0] : words.Countries[1 + (index % (words.Countries.Length - 1))];
            var (clan, members) = PlantClan(words, seedClan, country);
            speakers.AddRange(members);
            if (index % 3 == 0)
                advertisers.Add((clan, members[0]));
        }

        for (var loner = 0; loner < 8; loner++)
            speakers.Add(NewPlayer(words, words.Countries[loner % words.Countries.Length], 0, now - History));

        foreach (var (index, conversation) in words.World.Index())
        {
            // Half of the talk is in the language's main country, the rest in its others by turns.
            var region = index % 2 == 0 ? words.Countries[0] : words.Countries[1 + (index / 2 % (words.Countries.Length - 1))];
            Converse(conversation, Regional(words, conversation, region, speakers), null, now - (3 * Day), now - 600, clanOf: true);
        }

        foreach (var (clan, staff) in advertisers)
        {
            Plan(Between(now - (3 * Day), now - 600), null, staff.Country, clan, (long)PostType.Advert, staff.Id,
                new() { ["text"] = words.Adverts[random.Next(words.Adverts.Length)] });
        }
    }

    private (long Clan, List<Seeded> Members) PlantClan(WorldWords words, SeedClan seedClan, string country)
    {
        var created = seedClan.New ? now - Between(2 * Day, 12 * Day) : now - Between(25 * Day, 300 * Day);
        var id = ClanTable.Create(db, new(seedClan.Title, seedClan.Motto, $$"""{"t":0,"id":{{seedClan.Icon}}}""", country, !seedClan.Closed, seedClan.Requirement),
            rules.Capacity, created);
        var size = seedClan.Full ? (int)rules.Capacity : seedClan.New ? random.Next(2, 9) : random.Next(5, 23);

        List<Seeded> members = [];
        for (var place = 0; place < size; place++)
        {
            var player = NewPlayer(words, random.Next(5) == 0 ? words.Countries[random.Next(words.Countries.Length)] : country, seedClan.Requirement, created);
            var role = place == 0 ? Role.Administrator : place <= size / 8 ? Role.Moderator : Role.Member;
            player.JoinedAt = place == 0 ? created : Between(created + Hour, now - (2 * Hour));
            ClanTable.AddMember(db, id, player.Id, role, player.Score, player.JoinedAt);
            (player.ClanId, player.Role) = (id, role);
            members.Add(player);
        }

        var admin = members[0];
        ShowBadge(admin, "player_clan_created");
        Plan(created + 60, id, (long)EntryType.Notice, 0, new() { ["message"] = words.Notices[0] });
        Plan(created + 120, id, (long)EntryType.PlayerBadge, admin.Id, new() { ["badge_id"] = "player_clan_created", ["level"] = 1 });
        foreach (var member in members.Skip(1).OrderBy(member => member.JoinedAt))
        {
            Plan(member.JoinedAt, id, seedClan.Closed ? (long)EntryType.Accepted : (long)EntryType.Joined, member.Id, seedClan.Closed ? By(admin) : []);
            if (member.Role == Role.Moderator)
                Plan(Math.Min(member.JoinedAt + Between(Day, 5 * Day), now - Hour), id, (long)EntryType.Promoted, member.Id, By(admin));
        }

        if (seedClan.Closed && !seedClan.Full)
        {
            foreach (var _ in Enumerable.Range(0, random.Next(1, 4)))
            {
                var applicant = NewPlayer(words, country, seedClan.Requirement, now - Day);
                ClanTable.AddMember(db, id, applicant.Id, Role.Applicant, applicant.Score, now - Between(Hour, Day));
            }
        }

        PlantFormerMembers(words, id, admin, created);
        PlantTalk(words, id, members, created);
        clans.Add((id, members));
        return (id, members);
    }

    /// <summary>Some left on their own, and a few were shown the door.</summary>
    private void PlantFormerMembers(WorldWords words, long clan, Seeded admin, long created)
    {
        var record = ClanTable.Find(db, clan)!;
        foreach (var _ in Enumerable.Range(0, random.Next(0, 3)))
        {
            var former = NewPlayer(words, record.Country, record.JoinRequirement, created);
            var joined = Between(created, now - (3 * Day));
            var gone = Between(joined + Hour, now - Hour);
            var kicked = random.Next(4) == 0;
            Plan(joined, clan, (long)EntryType.Joined, former.Id, []);
            Plan(gone, clan, kicked ? (long)EntryType.Kicked : (long)EntryType.Left, former.Id, kicked ? By(admin) : []);
            ClanTable.Remember(db, former.Id, record, kicked ? MembershipState.Kicked : MembershipState.Left, kicked ? admin.Id : 0, gone);
        }
    }

    private void PlantTalk(WorldWords words, long clan, List<Seeded> members, long created)
    {
        var from = Math.Max(created, now - History) + Hour;
        var others = members.Skip(1).ToList();
        var fitting = words.Chat.Where(lines => Voices(lines) <= others.Count + (lines.Any(line => line.StartsWith("A:", StringComparison.Ordinal)) ? 0 : 1));
        foreach (var conversation in Pick(fitting.ToList(), Math.Clamp(members.Count / 3, 2, 6)))
            Converse(conversation, [members[0], .. Pick(others, 4), members[0]], clan, from, now - 600);
        if (random.Next(5) < 2)
            Plan(Between(from, now - Day), clan, (long)EntryType.Text, members[0].Id, new() { ["message"] = words.Pins[random.Next(words.Pins.Length)] }).Pin = true;

        foreach (var chatty in Pick(others, members.Count / 4))
        {
            ShowBadge(chatty, "player_total_messages");
            Plan(Between(from, now - Hour), clan, (long)EntryType.PlayerBadge, chatty.Id, new() { ["badge_id"] = "player_total_messages", ["level"] = 1 });
        }

        // What the members gained while in the clan counts toward its perk points, and its size and score toward its badges.
        var spheres = members.Sum(member => member.Score - member.ScoreAt(member.JoinedAt));
        db.Execute("UPDATE clans SET spheres = @spheres WHERE id = @clan", new { spheres, clan });
        var record = ClanTable.Find(db, clan)!;
        if (Perks.Earned(record, rules) > 0)
            Plan(now - Between(Hour, Day), clan, (long)EntryType.PerkPoints, 0, new() { ["points"] = Perks.Available(record, rules) });
        foreach (var badge in ClanBadges.Earned(record))
        {
            db.Execute("INSERT INTO clan_badges (clan_id, badge_id, level) VALUES (@clan, @BadgeId, @Level)", new { clan, badge.BadgeId, badge.Level });
            Plan(Between(from, now - Hour), clan, (long)EntryType.ClanBadge, 0, new() { ["badge_id"] = badge.BadgeId, ["level"] = badge.Level });
        }

        for (var monday = Periods.StartOf(Period.Week, now); monday > from; monday -= 7 * Day)
        {
            var leaders = members.OrderByDescending(member => member.ScoreAt(monday)).Take(3)
                .ToJsonArray(member => new JsonObject { ["player_id"] = Ids.Text(member.Id), ["score"] = member.ScoreAt(monday) });
            Plan(monday + 600, clan, (long)EntryType.Leaders, 0, new() { ["player_top"] = leaders });
        }
    }

    /// <summary>Plans one conversation after all its speakers have joined.</summary>
    private void Converse(string[] lines, List<Seeded> speakers, long? clan, long from, long until, bool clanOf = false)
    {
        var start = Math.Max(from, speakers.Max(speaker => speaker.JoinedAt) + 60);
        if (start >= until)
            return;

        var at = Between(start, until);
        foreach (var line in lines)
        {
            var (who, _, text) = Said(line);
            var speaker = who == "A" ? speakers[0] : speakers[Math.Min(int.Parse(who, CultureInfo.InvariantCulture), speakers.Count - 1)];
            at = Math.Min(at + Between(20, 400), now);
            if (clan is { } id)
                Plan(at, id, (long)EntryType.Text, speaker.Id, new() { ["message"] = text });
            else
                Plan(at, null, speaker.Country, clanOf ? speaker.ClanId : null, (long)PostType.Text, speaker.Id, new() { ["message"] = text });
        }
    }

    /// <summary>
    /// A world conversation's speakers by their numbers: each speaker lives in the country that their lines name, or else where the first
    /// named country is, or else in <paramref name="region"/>. A country's chat then holds its conversations whole, and nobody in it says
    /// that they are somewhere else.
    /// </summary>
    private List<Seeded> Regional(WorldWords words, string[] conversation, string region, List<Seeded> speakers)
    {
        Dictionary<int, string> countries = [];
        string? named = null;
        foreach (var (who, country, _) in conversation.Select(Said))
        {
            if (country is not null)
            {
                countries.TryAdd(int.Parse(who, CultureInfo.InvariantCulture), country);
                named ??= country;
            }
        }

        List<Seeded> chosen = [];
        for (var voice = 1; voice <= Voices(conversation); voice++)
        {
            var country = countries.GetValueOrDefault(voice, named ?? region);
            var speaker = Pick(speakers.Where(speaker => speaker.Country == country && !chosen.Contains(speaker)).ToList(), 1).FirstOrDefault();
            if (speaker is null)
                speakers.Add(speaker = NewPlayer(words, country, 0, now - History));
            chosen.Add(speaker);
        }

        return [chosen[0], .. chosen];
    }

    private Seeded NewPlayer(WorldWords words, string country, double lowest, long before)
    {
        var final = random.Next((int)Math.Max(1, lowest), HighestScore + 1);
        var player = new Seeded(country, final) { JoinedAt = before };
        var score = (double)Math.Max(lowest, final - random.Next(0, 5));
        player.Changes.Add((now - History - Day, score));
        foreach (var at in Enumerable.Range(0, (int)(final - score)).Select(_ => Between(now - History, now - 60)).Order())
            player.Changes.Add((at, ++score));

        var registered = Math.Min(before, now - History) - Between(Hour, 60 * Day);
        var weekly = final - player.ScoreAt(now - (7 * Day));
        player.Id = db.ExecuteScalar<long>(
            """
            INSERT INTO players (private_key, registered_at, nick, icon, country, score, data)
            VALUES (@key, @registered, @nick, @icon, @country, @final, @data) RETURNING id
            """,
            new
            {
                key = RandomNumberGenerator.GetHexString(32, lowercase: true),
                registered,
                nick = Nickname(words),
                icon = $$"""{"t":0,"id":{{random.Next(12)}}}""",
                country,
                final,
                data = new JsonObject { ["core_weekly_score"] = weekly, ["core_weekly_spheres"] = 0, ["badge_list"] = new JsonObject() }.Compact(),
            });
        players.Add(player);
        return player;
    }

    private string Nickname(WorldWords words)
    {
        var name = words.Names[random.Next(words.Names.Length)];
        var nick = words.Styles[random.Next(words.Styles.Length)]
            .Replace("{name}", name, StringComparison.Ordinal)
            .Replace("{word}", words.Words[random.Next(words.Words.Length)], StringComparison.Ordinal)
            .Replace("{number}", $"{random.Next(1, 100)}", StringComparison.Ordinal)
            .Replace("{year}", $"{random.Next(1990, 2010)}", StringComparison.Ordinal)
            .Replace("{initial}", Initial(words, name), StringComparison.Ordinal);
        for (var again = 2; !nicknames.Add(nick); again++)
            nick = $"{nick.TrimEnd('0', '1', '2', '3', '4', '5', '6', '7', '8', '9')}{again}";
        return nick;
    }

    /// <summary>The first letter of another name in the same alphabet: nobody writes "Lena.С".</summary>
    private string Initial(WorldWords words, string name)
    {
        var alike = words.Names.Where(other => char.IsAscii(other[0]) == char.IsAscii(name[0])).ToList();
        return alike[random.Next(alike.Count)][..1];
    }

    /// <summary>Writes what the planting has gathered: the entries in the order of their dates, so that their ids grow with time.</summary>
    private void Finish()
    {
        foreach (var entry in entries.OrderBy(entry => entry.Date))
        {
            var id = entry.ClanId is { } clan
                ? Timeline.Add(db, clan, (EntryType)entry.Type, entry.PlayerId, entry.Date, entry.Info)
                : Timeline.Post(db, entry.Country!, entry.AboutClan, (PostType)entry.Type, entry.PlayerId, entry.Date, entry.Info);
            if (entry.Pin)
                db.Execute("UPDATE clans SET pinned_entry = @id WHERE id = @clan", new { id, clan = entry.ClanId });
        }

        var (day, week) = (Periods.StartOf(Period.Day, now), Periods.StartOf(Period.Week, now));
        foreach (var player in players)
        {
            db.Execute(
                "INSERT OR REPLACE INTO score_history (player_id, day, score) VALUES (@Id, @day, @score)",
                player.Changes.Where(change => change.At >= now - History).Select(change => new { player.Id, day = Periods.DayStart(change.At), score = change.Score }));
            db.Execute(
                "INSERT INTO player_gains (kind, start, player_id, country, gained) VALUES (@kind, @start, @Id, @Country, @gained)",
                new[] { (Kind: 1, Start: day), (Kind: 2, Start: week) }
                    .Select(period => new { kind = period.Kind, start = period.Start, player.Id, player.Country, gained = player.Score - player.ScoreAt(period.Start) })
                    .Where(gain => gain.gained > 0));
        }

        foreach (var (clan, members) in clans)
            FinishClan(ClanTable.Find(db, clan)!, members, day, week);
        PlantInstalls();
    }

    private void FinishClan(Clan clan, List<Seeded> members, long day, long week)
    {
        foreach (var (kind, start) in new[] { (1, day), (2, week) })
        {
            var gained = members.Sum(member => member.Score - member.ScoreAt(Math.Max(start, member.JoinedAt)));
            if (gained > 0)
            {
                db.Execute("INSERT INTO clan_gains (kind, start, clan_id, country, gained) VALUES (@kind, @start, @Id, @Country, @gained)",
                    new { kind, start, clan.Id, clan.Country, gained });
            }
        }

        // Most members have read the chat lately; some are a few entries behind.
        foreach (var member in members)
        {
            var seen = Between(now - (2 * Day), now);
            var read = db.ExecuteScalar<long?>("SELECT max(id) FROM timeline WHERE clan_id = @Id AND date <= @seen", new { clan.Id, seen }) ?? 0;
            db.Execute(
                "UPDATE clan_members SET online_at = max(joined_at, @seen), last_read = @read, read_anchor = @read, accept_pushes = @pushes WHERE player_id = @player",
                new { seen, read, pushes = random.Next(2), player = member.Id });
        }
    }

    /// <summary>Friends who came through some players' links, some of whose rewards are taken.</summary>
    private void PlantInstalls()
    {
        foreach (var inviter in Pick(players, 12))
        {
            foreach (var friend in Pick(players.Where(player => player != inviter).ToList(), random.Next(1, 4)))
            {
                db.Execute(
                    "INSERT OR IGNORE INTO installs (player_id, installer_id, installed_at, taken) VALUES (@inviter, @friend, @at, @taken)",
                    new { inviter = inviter.Id, friend = Ids.Text(friend.Id), at = Between(now - History, now - Hour), taken = random.Next(2) });
            }
        }
    }

    private Planned Plan(long date, long? clan, long type, long player, JsonObject info) => Plan(date, clan, null, null, type, player, info);

    private Planned Plan(long date, long? clan, string? country, long? aboutClan, long type, long player, JsonObject info)
    {
        var planned = new Planned(Math.Min(date, now), clan, country, aboutClan, type, player, info);
        entries.Add(planned);
        return planned;
    }

    /// <summary>The number of members that a conversation's lines name by a digit.</summary>
    private static int Voices(string[] lines) => lines.Select(line => Said(line).Who).Where(who => who != "A").Distinct().Count();

    /// <summary>
    /// A conversation's line, "who:text": who speaks, "A" for the clan's head or a member's number, and after an '@' the country that a
    /// world conversation's speaker lives in.
    /// </summary>
    private static (string Who, string? Country, string Text) Said(string line)
    {
        var colon = line.IndexOf(':', StringComparison.Ordinal);
        var (who, text) = (line[..colon], line[(colon + 1)..]);
        return who.Split('@') is [var voice, var country] ? (voice, country, text) : (who, null, text);
    }

    /// <summary>Shows a badge beside the player's nickname, as the game would have told the game server.</summary>
    private void ShowBadge(Seeded player, string badge) => db.Execute(
        "UPDATE players SET data = @data WHERE id = @Id",
        new
        {
            player.Id,
            data = new JsonObject
            {
                ["core_weekly_score"] = player.Score - player.ScoreAt(now - (7 * Day)),
                ["core_weekly_spheres"] = 0,
                ["active_badge"] = new JsonObject { ["id"] = badge, ["level"] = 1 },
                ["badge_list"] = new JsonObject { [badge] = new JsonObject { ["tp"] = 1, ["lvl"] = 1, ["crrntprgrss"] = 0 } },
            }.Compact(),
        });

    private static JsonObject By(Seeded staff) => new() { ["admin_id"] = Ids.Text(staff.Id) };

    private long Between(long from, long until) => until <= from ? from : random.NextInt64(from, until);

    private List<T> Pick<T>(IReadOnlyList<T> items, int count) => [.. items.OrderBy(_ => random.Next()).Take(count)];

    private sealed class Planned(long date, long? clanId, string? country, long? aboutClan, long type, long playerId, JsonObject info)
    {
        public long Date => date;
        public long? ClanId => clanId;
        public string? Country => country;
        public long? AboutClan => aboutClan;
        public long Type => type;
        public long PlayerId => playerId;
        public JsonObject Info => info;
        public bool Pin { get; set; }
    }

    /// <summary>A planted player, and how their score grew.</summary>
    private sealed class Seeded(string country, double score)
    {
        public long Id { get; set; }
        public string Country => country;
        public double Score => score;
        public long? ClanId { get; set; }
        public Role Role { get; set; }
        public long JoinedAt { get; set; }
        public List<(long At, double Score)> Changes { get; } = [];

        public double ScoreAt(long time) => Changes.LastOrDefault(change => change.At <= time, Changes[0]).Score;
    }
}
