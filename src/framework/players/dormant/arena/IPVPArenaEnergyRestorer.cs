namespace Vorlane.GameCore.Features.PVPArena;

/// <summary>What sells the arena's energy: the energy dialog shows its price and asks it to restore.</summary>
public interface IPVPArenaEnergyRestorer
{
    /// <summary>In crystals.</summary>
    PDouble RestorePrice(int energy);

    /// <summary>Takes the price and restores the energy, then calls back on the main thread.</summary>
    void RestoreEnergy(int energy, Block onSuccess, FailBlock onFail);
}
