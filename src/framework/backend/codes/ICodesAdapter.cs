using Vorlane.GameCore.Json;

namespace Vorlane.KUVO.Modules.Codes;

/// <summary>A redeemed code. Only the game knows what its <paramref name="Data"/>, the backend's "action_data", means.</summary>
public sealed record BonusCode(JsonData Data);

/// <summary>The game's side of bonus codes.</summary>
public interface ICodesAdapter
{
    /// <summary>True keeps the code for later and asks the player to restart.</summary>
    bool RequiresRestart(BonusCode code);

    /// <summary>Grants the code, and answers what the player should be told of it.</summary>
    BonusData ApplyCode(BonusCode code);
}
