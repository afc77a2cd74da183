namespace Vorlane.Clans.Model;

/// <summary>A page of a period's clan top, which names ids, scores and places only; its loader fills in the clans.</summary>
public sealed class TimeTopResponse : TopResponse
{
    private readonly Lock locker = new();

    public TimeTopResponse(JsonData? data, string? playerClanId)
    {
        if (data is not { HasValue: true })
            return;

        PlayerClanId = playerClanId;
        foreach (var entry in data["top"].Children)
        {
            var clan = new Clan();
            clan.FromTopJson(entry);
            MutableItems.Add(clan);
        }

        if (PlayerClanId is not null)
            UserItem = new Clan(PlayerClanId, data["place"].LongOr(0));
    }

    public string? PlayerClanId { get; }

    /// <summary>Puts a loaded clan in the place of the entry it was loaded for.</summary>
    public void SetClan(Clan clan, Clan targetClan)
    {
        if (string.Equals(clan.Id, PlayerClanId, StringComparison.Ordinal))
            UserItem = clan;
        lock (locker)
        {
            var index = MutableItems.IndexOf(targetClan);
            if (index >= 0)
                MutableItems[index] = clan;
        }
    }

    public void RemoveClan(Clan targetClan)
    {
        if (UserItem is not null && string.Equals(targetClan.Id, PlayerClanId, StringComparison.Ordinal))
            UserItem = null;
        lock (locker)
            MutableItems.Remove(targetClan);
    }
}

/// <summary>
/// Loads every clan of a period top's page, and the own clan when it is not on it. It answers whenever the page is complete, so
/// possibly more than once; a clan that fails to load drops out.
/// </summary>
public sealed class TimeTopResponseLoader
{
    private readonly TimeTopResponse response;
    private readonly ClanCore core;
    private readonly Block<TimeTopResponse> onSuccess;
    private readonly string? playerClanId;
    private readonly bool shouldLoadUserClan;
    private readonly int startCount;
    private int successCount;
    private int failCount;

    public TimeTopResponseLoader(TimeTopResponse response, ClanCore core, Block<TimeTopResponse> onSuccess)
    {
        (this.response, this.core, this.onSuccess) = (response, core, onSuccess);
        playerClanId = response.PlayerClanId;
        startCount = response.Items.Count;
        shouldLoadUserClan = !string.IsNullOrEmpty(playerClanId) && !response.Items.Any(clan => string.Equals(clan.Id, playerClanId, StringComparison.Ordinal));
        if (shouldLoadUserClan)
            startCount++;
        Check();
    }

    public bool IsListLoaded => successCount + failCount == startCount;

    public void LoadClans()
    {
        foreach (var clan in response.Items.ToList())
        {
            core.GetClan(clan, loaded =>
            {
                response.SetClan(loaded, clan);
                successCount++;
                Check();
            }, (_, _) =>
            {
                response.RemoveClan(clan);
                failCount++;
                Check();
            });
        }

        if (shouldLoadUserClan && response.UserItem is { } own)
            core.GetClan(own, _ => { successCount++; Check(); }, (_, _) => { failCount++; Check(); });
    }

    private void Check()
    {
        if (IsListLoaded || response.Items.Count == 0)
            onSuccess(response);
    }
}
