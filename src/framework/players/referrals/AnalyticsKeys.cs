namespace Vorlane.Referals.Analytics;

/// <summary>The event of one rewarded friend, and the profile value that counts them all.</summary>
public static class AnalyticsKeys
{
    public const string InviteFriends = "invite_friends";
    public const string InvitedFriends = "invited_friends";
}
