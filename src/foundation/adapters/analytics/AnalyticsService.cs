using Vorlane.GameCore.Json;

namespace Vorlane.GameCore.Adapters;

/// <summary>One analytics back-end. It must send events; a user profile is optional.</summary>
public abstract class AnalyticsService
{
    public IGameAdapter? GameAdapter { get; set; }

    public virtual IAnalyticsAdapter? AnalyticsAdapter { get; set; }

    /// <summary>The key of this back-end's section in the analytics configuration.</summary>
    public abstract string ConfigKey { get; }

    public virtual bool Enabled { get; set; } = true;

    public virtual void Init(JsonData config) { }

    public abstract void SendEvent(string name, Dictionary<string, object?> parameters);

    public abstract void SendEvent(string name);

    public virtual void AddNumberToUserProfile(string key, double value) { }

    public virtual void AddStringToUserProfile(string key, string value) { }

    public virtual void AddBoolToUserProfile(string key, bool value) { }

    public virtual void AddCounterToUserProfile(string key, double value) { }

    /// <summary>Sends the profile attributes collected so far.</summary>
    public virtual void ReportUserProfile() { }

    public virtual void SetUserProfileId(string? id) { }

    /// <summary>The application came back to the foreground.</summary>
    public virtual void ResumeApp() { }
}
