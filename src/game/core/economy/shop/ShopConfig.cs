using System.Text.Json;
using System.Text.Json.Serialization;
using Vorlane.Game.Configs.Models;

namespace Vorlane.Game.Configs;

/// <summary>The shop's catalogue, from shop_config.json.</summary>
public sealed class ShopConfig : IConfig
{
    // Set after construction, so that the generated reader keeps the default where the file leaves it out.
    [JsonInclude, JsonPropertyName("shopItems")]
    public IReadOnlyList<ShopItemData> ShopItems { get; internal set; } = [];

    void IConfig.Validate()
    {
        if (ShopItems is null || ShopItems.Any(item => item?.Awards is null || item.Awards.Any(award => award is null)))
            throw new JsonException("\"shopItems\", and the \"awards\" of each, must be lists of objects.");
    }
}
