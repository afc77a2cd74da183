namespace Vorlane.GameCore.Adapters;

public enum BadgeType
{
    Hidden = 0,
    Achievable = 1,
    Purchasable = 2,
}

/// <summary>An achievement mark with levels. Its id is never in its JSON: the owner stores each badge under its id.</summary>
public interface IBadge
{
    string Id { get; }

    BadgeType Type { get; set; }

    int Level { get; set; }

    double CurrentProgressValue { get; set; }

    bool Unlocked { get; }
}
