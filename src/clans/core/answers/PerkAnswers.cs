namespace Vorlane.Clans.Model.Perks;

/// <summary>The clan's active perks after a purchase.</summary>
public sealed class LevelUpPerkAnswer(JsonData response)
{
    public IReadOnlyList<GamePerk> Perks { get; } = [.. response["perks"].Children.Select(GamePerk.FromJson)];
}

/// <summary>What the clan may still spend on perks.</summary>
public sealed class GetPerksAndSpheresAnswer(JsonData response)
{
    public int AvailablePerks { get; } = response["available_perks"].AsInt;

    public long SpheresCount { get; } = response["spheres_count"].AsLong;

    public long SpheresForPerk { get; } = response["spheres_for_perk"].AsLong;

    public int MaxLevel { get; } = response["max_level"].AsInt;
}
