namespace Vorlane.Clans.Model;

/// <summary>The clans of a list of players. One union may be reused: each answer replaces what it held.</summary>
public sealed class PlayersClanDataUnion
{
    private readonly Dictionary<string, int> indexByPlayerId = new(StringComparer.Ordinal);
    private ClanData[]? clansData;

    public PlayersClanDataUnion() { }

    public PlayersClanDataUnion(JsonData? response) => ParseJson(response);

    public ClanData? this[string? playerId] => GetClanDataByPlayerId(playerId);

    public void ParseJson(JsonData? response)
    {
        Reset();
        if (response is not { HasValue: true })
            return;

        clansData = [.. response["clans"].Children.Select(record => new ClanData(record))];
        foreach (var (playerId, index) in response["relations"].Members)
            indexByPlayerId[playerId] = index.AsInt;
    }

    /// <summary>Absent when the player has no clan, including for an index that names no clan of the answer.</summary>
    public ClanData? GetClanDataByPlayerId(string? playerId) =>
        playerId is not null && clansData is not null && indexByPlayerId.TryGetValue(playerId, out var index) && index >= 0 && index < clansData.Length
            ? clansData[index]
            : null;

    public void Reset()
    {
        clansData = null;
        indexByPlayerId.Clear();
    }
}
