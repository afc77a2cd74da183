using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using Vorlane.Game.Configs.Models;

namespace Vorlane.Game.Configs.Editor;

/// <summary>The picture of the shop item with this name.</summary>
public sealed record ShopItemParams(string Name, PictureReference Icon);

/// <summary>The page that an authoring tool has open.</summary>
public enum ShopItemEditorType
{
    Currency = 0,
    StoryChests = 1,
    Offers = 2,
}

/// <summary>What the app knows of the shop beyond shop_config.json: the items' pictures, and where authoring tools keep that file.</summary>
public sealed class ShopConfigParams(params IReadOnlyList<ShopItemParams> shopItemsParams)
{
    private static readonly JsonSerializerOptions Tidy =
        new(ConfigFile.Options) { WriteIndented = true, DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingDefault };

    public IReadOnlyList<ShopItemParams> ShopItemsParams => shopItemsParams;

    public string ShopPath { get; init; } = "content/config/shop_config.json";

    public ShopItemEditorType CurrentEditorType { get; set; }

    /// <summary>The file at <see cref="ShopPath"/>, for authoring tools. The game gets its catalogue through the backend client.</summary>
    public ShopConfig ShopConfig
    {
        get => ConfigFile.Parse<ShopConfig>(ShopPath, File.ReadAllText(ShopPath));
        set => AtomicFile.WriteText(ShopPath, JsonSerializer.Serialize(value, (JsonTypeInfo<ShopConfig>)Tidy.GetTypeInfo(typeof(ShopConfig))));
    }

    /// <summary>Offers every picture of the content's "packs" folder to the item that is named after it.</summary>
    public static ShopConfigParams ByName() => new(
    [
        .. Directory.EnumerateFiles(Path.Combine(Folders.Content, "pictures", "packs"))
            .Select(file => Path.GetFileNameWithoutExtension(file))
            .Select(name => new ShopItemParams(name, new PictureReference($"packs/{name}"))),
    ]);

    public ShopItemParams? GetParams(ShopItem shopItem) => shopItemsParams.FirstOrDefault(item => item.Name == shopItem.Name);
}
