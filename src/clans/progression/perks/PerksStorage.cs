using Vorlane.Clans.Modules;

#pragma warning disable CA1822 // What the core asks of the module until the module itself is built.

namespace Vorlane.Clans.Model.Perks;

/// <summary>The clan's perks, and whether the player's clan points belong to his present clan.</summary>
public sealed class PerksStorage(ClanCore core) : ClanModule
{
    public override string SaveKey => "prksstrg";

    public ClanCore Core => core;

    private readonly List<GamePerk> activePerks = [];

    public IReadOnlyList<GamePerk> ActivePerks => activePerks;

    /// <summary>Completes with whether the score counts as validated.</summary>
    public void ValidateScore(Block<bool> onComplete) => onComplete(true);

    public void InvalidateScore() { }

    public void TryToValidateWithServer(bool force) { }

    public void UpdateActivePerks(IEnumerable<GamePerk>? perks)
    {
        activePerks.Clear();
        activePerks.AddRange(perks ?? []);
    }

    public void Dispose() { }

    public override JsonData ToJson() => new();

    public override void FromJson(JsonData data) { }
}
