using Vorlane.GameCore.Json;
using Vorlane.KUVO;

namespace Vorlane.Game.Configs.Models;

/// <summary>An item of the framework's catalogue, with the game's own <see cref="Data"/> about it.</summary>
public sealed class ShopItem(ShopItemData data, string playerId, JsonData node) : KUVOShopItem(node, playerId)
{
    public ShopItemData Data => data;
}
