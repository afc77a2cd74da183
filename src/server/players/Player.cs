namespace Vorlane.Server.Players;

/// <summary>A registered player, without the private key. The icon and the data are the game's own JSON, kept as text.</summary>
public sealed record Player(
    long Id, long RegisteredAt, string Nick, string Icon, string Country, double Score, double Crystals, string Data, long League)
{
    /// <summary>The id as the game knows it.</summary>
    public string PlayerId => Id.ToString(CultureInfo.InvariantCulture);

    /// <summary>What any other player may see.</summary>
    internal JsonObject ToProfile() => new()
    {
        ["player_id"] = PlayerId,
        ["nick"] = Nick,
        ["country"] = Country,
        ["icon"] = Icon,
        ["league"] = League,
        ["time"] = RegisteredAt,
        ["score"] = Score,
        ["data"] = JsonNode.Parse(Data),
    };
}

/// <summary>What an update sends besides the score; a null keeps the stored value.</summary>
internal sealed record PlayerChanges(long Id, string? Nick, string? Icon, string? Country, string? DeviceToken, double? Crystals, string? Data);
