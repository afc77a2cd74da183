using Vorlane.GameCore;
using Vorlane.GameCore.Features.CoreDefaults;
using Vorlane.GameCore.Features.DropItems;

namespace Vorlane.Clans.Drops;

/// <summary>The layer that clan currency flies over, with its picture builder, which joins the drop system once the clans have started.</summary>
public static class ClanDropsTemplate
{
    public static DropItemSystemInstaller Build()
    {
        var defaults = VLGC.Features.CoreDefaults();
        var layer = Kit.Layer("clanDrops");
        var builder = layer.Add(new ClanDropItemViewBuilder(layer, defaults?.SoftCurrencyIconPack, defaults?.HardCurrencyIconPack));
        return layer.Add(new ClanDropItemSystemInstaller(builder));
    }
}
