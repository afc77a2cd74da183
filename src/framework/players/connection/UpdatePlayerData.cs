namespace Vorlane.GameServer;

/// <summary>The answer to an update of the player.</summary>
public sealed class UpdatePlayerData
{
    public double Score { get; set; }

    public string RecalcId { get; set; } = "";
}
