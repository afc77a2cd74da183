namespace Vorlane.Clans.Model;

/// <summary>What the player searches clans by.</summary>
public readonly record struct ClanSearch(string? Search, string? Country, bool PublicOnly, bool CanJoin)
{
    /// <summary>Shorter texts would match half the world.</summary>
    public bool CanSearch => Search is { Length: > 2 };
}
