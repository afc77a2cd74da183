using R3;
using Vorlane.Game.Configs;
using Vorlane.Game.Configs.Models;

namespace Vorlane.Game.UI.Shop;

/// <summary>A list of pack cards, heard as one.</summary>
public sealed class ShopItemContainer(Func<ShopCardItem> cardTemplate, SceneObject content, SceneObject emptyNote) : Component
{
    /// <summary>A card's price was tapped.</summary>
    public Subject<ShopItem> OnClick { get; } = new();

    /// <summary>An advert card has paid out the amount shown on it.</summary>
    public Subject<int> OnAdsSuccess { get; } = new();

    public async Task Init(IEnumerable<ShopItem> packs, GameManager gameManager, GameConfig gameConfig)
    {
        var shown = packs.ToList();
        emptyNote.Active = shown.Count == 0;
        foreach (var pack in shown.TakeWhile(_ => !IsDestroyed))
            await CreateCard(pack).Init(pack, gameManager, gameConfig);
    }

    private ShopCardItem CreateCard(ShopItem pack)
    {
        var card = content.Attach(cardTemplate());
        card.Object.Name = pack.Data.Name ?? card.Object.Name;
        card.OnClick.Subscribe(_ => OnClick.OnNext(pack)).Until(this);
        card.OnAdsSuccess.Subscribe(OnAdsSuccess.OnNext).Until(this);
        return card;
    }
}
