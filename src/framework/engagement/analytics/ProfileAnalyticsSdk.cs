namespace Vorlane.GameCore.Features.Analytics;

public enum ProfileAttributeKind
{
    Bool,
    Counter,
    Number,
    String,
}

/// <summary>Sets a custom attribute of the user's profile or, for a counter, changes it by <paramref name="Value"/>.</summary>
public sealed record ProfileUpdate(ProfileAttributeKind Kind, string Key, object Value);

/// <summary>Stands in for an analytics SDK with user profiles: it notes in the journal what would be sent.</summary>
public static class ProfileAnalyticsSdk
{
    public const string Service = "analytics";

    public static void ReportEvent(string name, Dictionary<string, object?>? parameters = null) =>
        Journal.Write(Service, "event", ("name", name), ("parameters", parameters));

    public static void ReportUserProfile(IReadOnlyList<ProfileUpdate> updates) => Journal.Write(Service, "profile", ("updates", updates.Select(update => new Dictionary<string, object?> { ["kind"] = update.Kind.ToString(), ["key"] = update.Key, ["value"] = update.Value }).ToArray()));

    public static void SetUserProfileId(string id) => Journal.Write(Service, "profile-id", ("id", id));

    public static void ReportReferralUrl(string url) => Journal.Write(Service, "referral", ("url", url));

    public static void ReportAppOpen(string url) => Journal.Write(Service, "app-open", ("url", url));
}
