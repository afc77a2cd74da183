using Vorlane.GameCore.Adapters.Perks;

namespace Vorlane.Clans.Model.Perks;

/// <summary>The perks of the game's catalogue, as a view shows them.</summary>
public sealed class PerkCatalogue(PerksStorage perks) : IClanPerks
{
    public PerkData? Find(long perkId) => perks.State.PerkCache.FindById(perkId);
}
