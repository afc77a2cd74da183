using Vorlane.GameCore.Adapters.Perks;

namespace Vorlane.Clans;

/// <summary>The clan perks as a view shows them: those of the game's catalogue.</summary>
public interface IClanPerks
{
    /// <summary>The perk of the game's catalogue, or none.</summary>
    PerkData? Find(long perkId);
}
