/*
 * Forwards events to ProfileAnalyticsSdk as they arrive, but gathers profile changes in a list
 * until ReportUserProfile sends them, which AnalyticsFeature asks for on pause and quit.
 */
using Vorlane.GameCore.Adapters;
using Vorlane.GameCore.Json;

namespace Vorlane.GameCore.Features.Analytics;

/// <summary>Sends events and a user profile to the analytics SDK. Attributes go out with every report, counter changes only once.</summary>
public sealed class AppMetricaAnalytics : AnalyticsService
{
    /// <summary>
    /// Setting a key twice adds a second entry and does not replace the first; the entries are sent
    /// in the order they were made.
    /// </summary>
    private readonly List<ProfileUpdate> userProfile = [];

    public override string ConfigKey => "";

    public override void Init(JsonData config) => userProfile.Clear();

    public override void SendEvent(string name, Dictionary<string, object?> parameters) => ProfileAnalyticsSdk.ReportEvent(name, parameters);

    public override void SendEvent(string name) => ProfileAnalyticsSdk.ReportEvent(name);

    public override void AddNumberToUserProfile(string key, double value) => userProfile.Add(new(ProfileAttributeKind.Number, key, value));

    public override void AddStringToUserProfile(string key, string value) => userProfile.Add(new(ProfileAttributeKind.String, key, value));

    public override void AddBoolToUserProfile(string key, bool value) => userProfile.Add(new(ProfileAttributeKind.Bool, key, value));

    public override void AddCounterToUserProfile(string key, double value) => userProfile.Add(new(ProfileAttributeKind.Counter, key, value));

    public override void ReportUserProfile()
    {
        ProfileAnalyticsSdk.ReportUserProfile(userProfile);
        // A counter's value is a change, so a kept +5 would count again at the next report. The
        // other kinds set a value and can be repeated.
        userProfile.RemoveAll(update => update.Kind == ProfileAttributeKind.Counter);
    }

    public override void SetUserProfileId(string? id) => ProfileAnalyticsSdk.SetUserProfileId(id ?? "null");
}
