using Vorlane.Game.Shop;
using Vorlane.GameCore.Json;
using Vorlane.GameCore.Libs.JsonNet;
using Vorlane.Offers;

namespace Vorlane.Game.Configs.Models;

/// <summary>What an offer grants. A crystal award is a number of crystals, but a ticket award is seconds of unlimited tickets.</summary>
public sealed class ShopOfferItemAward : IOfferReward
{
    private const string AwardsKey = "awards";
    private const string CurrencyKey = "currencyType";
    private const string ValueKey = "value";

    public List<ShopItemAward> AwardItems { get; init; } = [];

    public static ShopOfferItemAward FromJson(JsonData node) => new()
    {
        AwardItems =
        [
            .. node[AwardsKey].Children
                .Select(award => new ShopItemAward(award[CurrencyKey].EnumValueOrDefault(CurrencyType.Crystal), award[ValueKey].AsInt)),
        ],
    };

    /// <summary>The value of the first award in this currency; further ones do not count.</summary>
    public int? ValueOf(CurrencyType currency) => AwardItems.Find(award => award.CurrencyType == currency)?.Value;

    public JsonData ToJson() => new()
    {
        [AwardsKey] = JsonData.NewArray(
            AwardItems.Select(award => new JsonData { [CurrencyKey] = (int)award.CurrencyType, [ValueKey] = award.Value })),
    };
}
