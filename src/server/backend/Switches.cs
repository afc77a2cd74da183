namespace Vorlane.Server;

/// <summary>What the operator can set for all players. The defaults are those of a new database.</summary>
public sealed record Switches
{
    /// <summary>The game must be updated before it can be played.</summary>
    public bool NeedForcedUpdate { get; init; }

    /// <summary>Allows the rating prompt, and shows the bonus-code button in the settings.</summary>
    public bool ShowRating { get; init; } = true;

    /// <summary>Unix seconds: a rating given before then no longer counts.</summary>
    public long TimeRatingReset { get; init; }

    public bool IsProd { get; init; } = true;

    /// <summary>The game ignores the published packs and reads its built-in files.</summary>
    public bool UseLocalFiles { get; init; }

    /// <summary>The game follows its version check with "appcheck".</summary>
    public bool NeedAppinfo { get; init; }

    /// <summary>Whether the game wraps a pack's JSON files on its disk. When this is wrong, every start downloads the pack again.</summary>
    public bool WrappedFiles { get; init; } = true;

    /// <summary>What the country lookup answers: two letters.</summary>
    public string Country { get; init; } = "US";
}
