namespace Vorlane.Game.Configs;

/// <summary>The outfits that one wardrobe scene offers, in order. The first is the set's default.</summary>
public sealed class ClothesSet(string name, bool isStartSet)
{
    public string EntityId { get; init; } = "";
    public string Name { get; } = name;
    public IReadOnlyList<Clothes> Clothes { get; init; } = [];
    public bool IsStartSet { get; } = isStartSet;
}
