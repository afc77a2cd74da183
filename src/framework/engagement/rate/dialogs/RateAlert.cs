namespace Vorlane.GameCore.Features.Alerts;

/// <summary>Asks the player to rate the app.</summary>
public class RateAlert(Block<int>? onAppRated, Block? onRatePostponed) : Alert
{
    /// <summary>Receives the number of stars, counted from 1.</summary>
    public Block<int>? AppRatedHandler { get; } = onAppRated;

    public Block? RatePostponedHandler { get; } = onRatePostponed;
}

/// <summary>After a low rating, offers to write to support.</summary>
public class BadRateAlert : Alert;
