using Vorlane.GameCore.Json;

namespace Vorlane.GameServer;

/// <summary>What the backend may change about the game server without a new build.</summary>
/// <param name="Server">The base address, without a trailing "/".</param>
/// <param name="UpdatePlayerCost">The premium currency that an edit of the profile costs.</param>
/// <param name="PurchaseConfirmationEnabled">Asks before spending. The game must then supply that dialog's controller.</param>
public sealed record GameServerParams(string Server, double UpdatePlayerCost, bool PurchaseConfirmationEnabled)
{
    public GameServerParams(JsonData file)
        : this(file["server"].AsString, file["update_player_cost"].AsDouble, file["purchase_confirmation_enabled"].AsBool) { }
}
