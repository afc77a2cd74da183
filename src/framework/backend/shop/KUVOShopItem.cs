/*
 * Reads a catalogue id and name from the same JSON node that the base class takes its store data
 * from.
 */
using Vorlane.GameCore.Json;

namespace Vorlane.KUVO;

/// <summary>An item of the game's catalogue.</summary>
public class KUVOShopItem(JsonData node, string? playerId) : PurchaseKUVOItem(node, playerId)
{
    public virtual int Id { get; set; } = node["id"].AsInt;

    public virtual string Name { get; set; } = node["name"].AsString;
}
