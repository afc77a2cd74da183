using Vorlane.GameCore.Adapters;

namespace Vorlane.GameCore;

// What the start-up asks of the engagement features. It finds each by its interface, and skips the step of one that was not built.

/// <summary>The feature that obtains privacy consent.</summary>
public interface IPrivacyCheck
{
    /// <summary>Calls back once, when the check is over. It shows its own failures and repeats itself.</summary>
    void CheckForGDPR(Block? onComplete, string? playerId);
}

/// <summary>The feature that asks for tracking consent.</summary>
public interface ITrackingConsent
{
    /// <summary>Completes when the player has answered, or need not be asked.</summary>
    Task TryToStartInitRequest();
}

/// <summary>The feature that reports to analytics.</summary>
public interface IStartupAnalytics : IAnalyticsAdapter
{
    void SetUserProfileId(string playerId);

    void ReportHardware();

    void ReportPostInstall();

    void ReportFirstTouch(string playerId);
}
