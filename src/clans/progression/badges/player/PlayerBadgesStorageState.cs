namespace Vorlane.Clans.Model.Badges.UserBadges;

/// <summary>A badge level that the clans server has not accepted yet.</summary>
public readonly record struct NotAppliedPlayerBadge(string Id, int Level);

/// <summary>What the player badges module saves of its own: the levels still to report, and whether the first launch was processed.</summary>
public sealed class PlayerBadgesStorageState
{
    public const string BadgesCollectionKey = "badges_list";
    public const string FirstLaunchProcessedKey = "frst_lnch_prcssd";

    private List<NotAppliedPlayerBadge> notAppliedPlayerBadges = [];

    public bool FirstLaunchProcessed { get; set; }

    public IReadOnlyList<NotAppliedPlayerBadge> NotAppliedPlayerBadges => notAppliedPlayerBadges;

    public void AddNotApplied(NotAppliedPlayerBadge badge) => notAppliedPlayerBadges.Add(badge);

    /// <summary>Empties the list and hands over what it held.</summary>
    public List<NotAppliedPlayerBadge> TakeNotApplied()
    {
        var taken = notAppliedPlayerBadges;
        notAppliedPlayerBadges = [];
        return taken;
    }

    public JsonData ToJson()
    {
        var json = new JsonData { [FirstLaunchProcessedKey] = FirstLaunchProcessed };
        if (notAppliedPlayerBadges.Count > 0)
            json[BadgesCollectionKey] = JsonData.NewArray(notAppliedPlayerBadges.Select(badge => new JsonData { ["id"] = badge.Id, ["level"] = badge.Level }));
        return json;
    }

    /// <summary>Adds the saved levels to those already waiting.</summary>
    public void FromJson(JsonData data)
    {
        if (!data.IsObject)
            return;
        FirstLaunchProcessed = data[FirstLaunchProcessedKey].AsBool;
        notAppliedPlayerBadges.AddRange(data[BadgesCollectionKey].Elements.Select(badge => new NotAppliedPlayerBadge(badge["id"].AsString, badge["level"].AsInt)));
    }
}
