namespace Vorlane.Game.Configs;

/// <summary>One outfit of a person.</summary>
public sealed class Clothes(string name, int price)
{
    /// <summary>Unique among all the outfits of the person.</summary>
    public string EntityId { get; init; } = "";

    /// <summary>After the wardrobe, the story goes on with the answer whose Russian text equals this.</summary>
    public string Name { get; } = name;

    /// <summary>In crystals; 0 is free.</summary>
    public int Price { get; private set; } = price;

    /// <summary>The large picture that the wardrobe shows.</summary>
    public PictureReference WardrobeAsset { get; init; } = new("");

    /// <summary>The layer drawn over the person in the story.</summary>
    public PictureReference StoryAsset { get; init; } = new("");

    public void SetPrice(int price) => Price = price;
}
