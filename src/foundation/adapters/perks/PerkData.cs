namespace Vorlane.GameCore.Adapters.Perks;

/// <summary>A clan perk that the game offers. <paramref name="BlockedIconText"/> stands on its icon while it is locked.</summary>
public sealed record PerkData(
    long Id,
    IClanPerkLevelDataProvider LevelDataProvider,
    string Description,
    Func<SceneObject>? IconTemplate,
    string? BlockedIconText);

/// <summary>What each level of a perk costs and gives.</summary>
public interface IClanPerkLevelDataProvider
{
    double GetLevelUpPrice(int targetLevel);

    string GetLevelBonus(int level);

    long GetTotalPointsToLevel(int targetLevel);
}
