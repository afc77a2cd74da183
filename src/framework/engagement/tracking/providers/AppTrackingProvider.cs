using Vorlane.GameCore.Adapters.AppTracking;

namespace Vorlane.GameCore.Features.AppTracking;

/// <summary>What a platform knows of tracking consent and the advertising id. Its tasks may complete on any thread.</summary>
public abstract class AppTrackingProvider
{
    /// <summary>Stands for an id that is withheld because tracking is not authorised.</summary>
    public const string DefaultAdvertisingId = "00000000-0000-0000-0000-000000000000";

    public abstract Task<AsyncResult<AppTrackingStatus>> GetAppTrackingStatusAsync();

    public abstract Task<AsyncResult<bool>> GetAdvertisingIdAvailability();

    public abstract Task<AsyncResult<string>> GetAdvertisingIdAsync();

    /// <summary>Shows the system's request, and answers the status after it.</summary>
    public abstract Task<AsyncResult<AppTrackingStatus>> RequestAppTrackingAuthorizationAsync();

    /// <summary>Opens the system's page on which tracking is allowed or denied.</summary>
    public abstract void RequestAppTrackingSystemSettings();

    protected static Task<AsyncResult<T>> Answer<T>(T result) => Task.FromResult(new AsyncResult<T>(result));
}

public enum AppTrackingPlatform
{
    /// <summary>Tracking needs no consent, so no dialog is ever shown.</summary>
    Android,

    /// <summary>For development: starts undecided and allows tracking when asked.</summary>
    Editor,
}

public static class AppTrackingProviderFactory
{
    public static AppTrackingProvider Create(AppTrackingPlatform platform = AppTrackingPlatform.Android) =>
        platform == AppTrackingPlatform.Editor ? new AppTrackingEditorProvider() : new AppTrackingAndroidProvider(new TrackingPlugin());
}
