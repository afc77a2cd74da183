using Vorlane.Game.Configs;

namespace Vorlane.Game.Save.Models;

/// <summary>What one person wears and owns, and the hero's name. Sets and outfits are keyed by entity id, in the content's order.</summary>
public sealed class PersonInfo
{
    /// <summary>A person as the story first shows them.</summary>
    public PersonInfo(PersonData data)
        : this(data, [], [], null, null)
    {
    }

    /// <summary>A saved person. Ids that the content no longer has are dropped, and the default outfit takes their place.</summary>
    public PersonInfo(
        PersonData data, IEnumerable<KeyValuePair<string, string>> equipClothes, IEnumerable<string> openedClothes,
        string? currentClothes, string? currentSet)
    {
        Data = data;
        PersonImages = new(data.PersonImages.Select(image => KeyValuePair.Create(image.Type, image)));
        ClothesSets = new(data.Sets.Select(set => KeyValuePair.Create(set.EntityId, set)));
        Clothes = new(data.Sets.SelectMany(set => set.Clothes).Select(outfit => KeyValuePair.Create(outfit.EntityId, outfit)));

        foreach (var set in data.Sets.Where(set => set.Clothes.Count > 0))
            EquipsClothes[set.EntityId] = set.Clothes[0].EntityId;
        foreach (var (setId, clothesId) in equipClothes.Where(worn => Exists(worn.Key, worn.Value)))
            EquipsClothes[setId] = clothesId;
        foreach (var clothesId in openedClothes.Where(Clothes.ContainsKey))
            OpenClothes(clothesId);

        SetDeffultClothes();
        if (currentSet is not null && currentClothes is not null && Exists(currentSet, currentClothes))
            SetClothes(currentSet, currentClothes);
    }

    public PersonData Data { get; }

    public ClothesSet CurrentSet { get; private set; } = null!;

    public Clothes CurrentClothes { get; private set; } = null!;

    public OrderedDictionary<string, ClothesSet> ClothesSets { get; }

    /// <summary>The outfits of all sets.</summary>
    public OrderedDictionary<string, Clothes> Clothes { get; }

    public OrderedDictionary<PersonImageType, PersonImage> PersonImages { get; }

    /// <summary>The outfits bought with crystals.</summary>
    public OrderedDictionary<string, Clothes> OpenedClothes { get; } = [];

    /// <summary>The name that the player gave the hero; empty for everyone else.</summary>
    public string Name { get; set; } = "";

    /// <summary>For each set, the outfit last worn in it.</summary>
    public OrderedDictionary<string, string> EquipsClothes { get; } = [];

    public void SetClothes(string setId, string clothesId)
    {
        (CurrentSet, CurrentClothes) = (ClothesSets[setId], Clothes[clothesId]);
        EquipsClothes[setId] = clothesId;
    }

    /// <summary>Free, or already bought.</summary>
    public bool AvailableClothes(string clothesId) =>
        Clothes[clothesId].Price is var price && (price == 0 || (price > 0 && OpenedClothes.ContainsKey(clothesId)));

    public void OpenClothes(string clothesId) => OpenedClothes[clothesId] = Clothes[clothesId];

    /// <summary>The set's first outfit.</summary>
    public Clothes? GetClothes(string setId) => ClothesSets[setId].Clothes is [var first, ..] ? first : null;

    /// <summary>Puts on the first outfit of the first set, without forgetting what was last worn in it.</summary>
    public void SetDeffultClothes() => (CurrentSet, CurrentClothes) = (ClothesSets.GetAt(0).Value, Clothes.GetAt(0).Value);

    /// <summary>Puts on what was last worn in the start set.</summary>
    public void SetStartClothes()
    {
        var setId = ClothesSets.Values.First(set => set.IsStartSet).EntityId;
        SetClothes(setId, EquipsClothes[setId]);
    }

    public void SetName(string name) => Name = name;

    private bool Exists(string setId, string clothesId) => ClothesSets.ContainsKey(setId) && Clothes.ContainsKey(clothesId);
}
