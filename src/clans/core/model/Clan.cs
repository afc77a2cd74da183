using Vorlane.Clans.Model.Perks;
using Vorlane.GameCore.Adapters;
using Vorlane.GameCore;

namespace Vorlane.Clans.Model;

/// <summary>
/// A clan as the server last described it. <see cref="ClanCache"/> keeps one object per id, shared by every screen,
/// and a reload fills that same object.
/// </summary>
public sealed class Clan
{
    /// <summary>Seconds for which a load may be reused.</summary>
    public const long ValidTime = 120;

    private readonly List<ClanUser> users = [];
    private readonly List<GamePerk> perks = [];
    private readonly List<ClanBadge> badges = [];
    private int joinRequests;
    private long lastSyncTime;
    private bool clanValid;

    public Clan() { }

    public Clan(string? clanId) => Id = clanId;

    public Clan(string? clanId, long topPlace) : this(clanId) => TimeTopPlace = topPlace;

    public Clan(JsonData? record) => FromJson(record, null);

    public event Block? OnUpdated;

    public event Block? OnJoinRequestsCountChanged;

    public string? Id { get; set; }

    public string? Title { get; set; }

    public string? Description { get; set; }

    public Icon Icon { get; set; } = Icon.CreateDefaultIcon();

    public bool IsPublic { get; set; }

    public bool IsDeleted { get; set; }

    /// <summary>Members, not counting applicants.</summary>
    public int Amount { get; set; }

    public int Capacity { get; set; }

    public double Score { get; set; }

    public double TimeTopScore { get; set; }

    public long TimeTopPlace { get; set; }

    public long WorldPlace { get; set; }

    public long OldPlace { get; set; }

    public long LocalPlace { get; set; }

    public long CreateUtcDate { get; set; }

    /// <summary>The least score a player needs to join.</summary>
    public double JoinRequirement { get; set; }

    public string? Country { get; set; }

    public string? Tag { get; set; }

    /// <summary>Members and applicants, best score first.</summary>
    public IReadOnlyList<ClanUser> Users => users;

    public IReadOnlyList<GamePerk> Perks => perks;

    /// <summary>Only badges above level 0.</summary>
    public IReadOnlyList<ClanBadge> Badges => badges;

    /// <summary>A record with the clan's badges has been read: until then an empty list says nothing about them.</summary>
    public bool BadgesLoaded { get; private set; }

    /// <summary>Applicants waiting for an answer.</summary>
    public int JoinRequests
    {
        get => joinRequests;
        set
        {
            if (joinRequests == value)
                return;
            joinRequests = value;
            OnJoinRequestsCountChanged.SafeInvoke();
        }
    }

    public bool IsRideHigherInTop => OldPlace != 0 && WorldPlace != 0 && WorldPlace < OldPlace;

    /// <summary>Reads a record; what it lacks keeps its value, but the icon, which a record without one resets.</summary>
    public void FromJson(JsonData? record, JsonData? badgesNode)
    {
        record ??= JsonData.Absent;
        Id = record["id"].StringOr(Id);
        Title = record["title"].StringOr(Title);
        Description = record["description"].StringOr(Description);
        Amount = record["amount_users"].IntOr(Amount);
        Capacity = record["max_users"].IntOr(Capacity);
        IsPublic = record["is_public"].BoolOr(IsPublic);
        Score = record["score"].DoubleOr(Score);
        WorldPlace = record["place"].LongOr(WorldPlace);
        OldPlace = record["old_place"].LongOr(OldPlace);
        LocalPlace = record["local_place"].LongOr(LocalPlace);
        CreateUtcDate = record["created"].LongOr(CreateUtcDate);
        JoinRequirement = record["join_requirement"].DoubleOr(JoinRequirement);
        Country = record["country"].StringOr(Country);
        Tag = record["tag"].StringOr(Tag);
        IsDeleted = record["is_deleted"].AsLong != 0;
        Icon = Icon.Build(record["icon"]);
        ReadMembers(record["clan_members"]);
        ReadPerks(record["perks"]);
        ReadBadges(badgesNode);
        OnUpdated.SafeInvoke();
    }

    /// <summary>Reads an entry of a period top.</summary>
    public void FromTopJson(JsonData entry)
    {
        Id = entry["clan_id"].StringOr(Id);
        TimeTopScore = entry["score"].DoubleOr(TimeTopScore);
        TimeTopPlace = entry["place"].LongOr(TimeTopPlace);
    }

    public void Apply(long now) => (lastSyncTime, clanValid) = (now, true);

    /// <summary>A clock that went back keeps the clan valid.</summary>
    public bool IsValid(long now)
    {
        if (clanValid && now - lastSyncTime <= ValidTime)
            return true;
        clanValid = false;
        return false;
    }

    public void Invalidate() => clanValid = false;

    public void UpdateScore(UpdateScoreAnswer? answer)
    {
        if (answer is { ScoreUpdated: true })
            Score = answer.ClanScore;
    }

    public ClanUser? GetUser(string? userId) => users.Find(user => string.Equals(user.Id, userId, StringComparison.Ordinal));

    public ClanRole GetUserClanRole(string? userId) => GetUser(userId)?.Role ?? ClanRole.None;

    /// <summary>From 1; -1 when the player is not listed.</summary>
    public int GetUserPlace(string? userId)
    {
        var index = users.FindIndex(user => string.Equals(user.Id, userId, StringComparison.Ordinal));
        return index < 0 ? -1 : index + 1;
    }

    public void RemoveUser(string? playerId)
    {
        var index = users.FindIndex(user => string.Equals(user.Id, playerId, StringComparison.Ordinal));
        if (index < 0)
            return;
        users.RemoveAt(index);
        RecalculateJoinRequests();
    }

    public void RecalculateJoinRequests() => JoinRequests = users.Count(user => user.Role == ClanRole.None);

    /// <summary>
    /// Applies what the server has just done to one player (an applicant accepted, a member removed, a role changed), keeps the member
    /// and applicant counts in step with it, and tells the clan's views, so that no screen shows the counts from before.
    /// </summary>
    public void ChangeUser(string? playerId, Action<Clan> change)
    {
        var wasMember = GetUser(playerId)?.Role.IsClanMember() ?? false;
        change(this);
        var isMember = GetUser(playerId)?.Role.IsClanMember() ?? false;
        Amount = Math.Max(0, Amount + (isMember ? 1 : 0) - (wasMember ? 1 : 0));
        RecalculateJoinRequests();
        OnUpdated.SafeInvoke();
    }

    /// <summary>Adds or, for a player already listed under the same id, replaces; the join requests are not recounted.</summary>
    public void AddClanUser(ClanUser? user)
    {
        if (user is null || users.Contains(user) || !string.Equals(user.ClanId, Id, StringComparison.Ordinal))
            return;

        var listed = users.FindIndex(other => user.Id is not null && string.Equals(other.Id, user.Id, StringComparison.Ordinal));
        if (listed >= 0)
            users[listed] = user;
        else
            users.Add(user);
        SortUsers();
        Amount = users.Count(member => member.Role.IsClanMember());
    }

    private void ReadMembers(JsonData node)
    {
        if (!node.HasValue)
            return;

        var current = new Dictionary<string, ClanUser>(StringComparer.Ordinal);
        foreach (var user in users.Where(user => user.Id is not null))
            current.TryAdd(user.Id!, user);

        users.Clear();
        foreach (var element in node.Children)
        {
            var id = ClanUser.IdFromUserData(element);
            if (id is not null && current.Remove(id, out var kept))
                kept.FromJson(element);
            else
                kept = new ClanUser(element);
            users.Add(kept);
        }

        SortUsers();
        JoinRequests = users.Count(user => user.Role == ClanRole.None);
    }

    private void ReadPerks(JsonData node)
    {
        if (!node.HasValue)
            return;
        perks.Clear();
        perks.AddRange(node.Children.Select(GamePerk.FromJson));
    }

    private void ReadBadges(JsonData? node)
    {
        if (node is not { HasValue: true })
            return;
        BadgesLoaded = true;
        badges.Clear();
        badges.AddRange(node.Children
            .Where(entry => entry["level"].AsInt != 0)
            .Select(entry => new ClanBadge(entry["badge_id"].AsString, entry["level"].AsInt)));
    }

    // Stable, so that members with equal scores keep their order between reloads.
    private void SortUsers()
    {
        var sorted = users.Order(Comparer<ClanUser>.Create(ClanUser.SortByScore)).ToList();
        users.Clear();
        users.AddRange(sorted);
    }
}
