/*
 * Launches the game, sets up one receiver per currency through Counter, then drops a hard-currency
 * clan item and lets time run. Deliveries to the crystal receiver are counted, and one to the coin
 * receiver fails the test at once.
 */
using Vorlane.Clans.Drops;
using Vorlane.GameCore;
using Vorlane.GameCore.Features.CoreDefaults;
using Vorlane.GameCore.Features.DropItems;

namespace Vorlane.Clans.Tests;

/// <summary>Currency that a clan action earns flies to the counter of that currency, in the game as shipped.</summary>
public sealed class ClanDropsTests : ClansStage
{
    [Fact]
    public void Clan_crystals_fly_to_the_crystal_counter_and_not_to_the_coins()
    {
        Launch();
        var crystals = Counter(ClanDropItemType.HardCurrency);
        var coins = Counter(ClanDropItemType.SoftCurrency);
        var landed = 0;
        crystals.OnItemDelivered += () => landed++;
        coins.OnItemDelivered += () => Assert.Fail("Crystals landed on the coins.");

        VLGC.Features.DropItemSystem()!.System!.DropItem(new HardCurrencyClanDropItemData(new Vector2(100, 300)));
        // The pictures are collected after 0.2 seconds, while they are still on screen, because
        // the landings counted after the further four seconds are compared with this list, both in
        // number and in icon address.
        Run(0.2);
        var pictures = Scenes.Find<ClanDropItemViewBuilder>()!.Parent.GetInChildren<Image>().Select(image => image.Address).ToList();
        Run(4);

        Assert.InRange(landed, 5, 10);
        Assert.Equal(landed, pictures.Count);
        Assert.All(pictures, address => Assert.Equal(VLGC.Features.CoreDefaults().HardCurrencyIconPack!.SmallIcon!.Address, address));
    }

    private static ClanDropItemReceiver Counter(ClanDropItemType type)
    {
        var counter = Scenes.Keep(new SceneObject($"counter {type}").Sized(40, 40));
        var receiver = counter.Add(new ClanDropItemReceiver(type));
        counter.Add(new DropReceiveScaleFx(receiver));
        return receiver;
    }
}
