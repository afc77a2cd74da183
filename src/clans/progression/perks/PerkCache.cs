using Vorlane.GameCore.Adapters.Perks;

namespace Vorlane.Clans.Model.Perks;

/// <summary>The perks that the game offers, in its order.</summary>
public sealed class PerkCache(IEnumerable<PerkData?>? perks)
{
    public IReadOnlyList<PerkData> Perks { get; } = [.. (perks ?? []).OfType<PerkData>()];

    public PerkData? FindById(long id) => Perks.FirstOrDefault(perk => perk.Id == id);
}
