namespace Vorlane.GameCore.Adapters;

/// <summary>The standard properties that the analytics sink should add to an event.</summary>
public readonly record struct AdditionalProps(bool Day, bool CurrentSession, bool Country);

/// <summary>Where the framework and the clans report events. It never fails; what comes before analytics has started is dropped.</summary>
public interface IAnalyticsAdapter
{
    /// <summary>The sink adds its own parameters to <paramref name="data"/>, so pass a fresh map.</summary>
    void PostEvent(string eventName, Dictionary<string, object?> data, AdditionalProps additionalProps);

    void AddUserProfileCounter(string attributeKey, double delta);

    void AddStringToUserProfile(string key, string value);

    void AddBoolToUserProfile(string key, bool value);

    void AddNumberToUserProfile(string key, double number);
}
