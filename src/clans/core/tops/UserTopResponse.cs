using Vorlane.GameServer;

namespace Vorlane.Clans.Model;

/// <summary>A page of the player top, from the game server; its loader adds the profiles.</summary>
public sealed class UserTopResponse(JsonData response)
{
    public List<UserTopInfo> PlayersList { get; } = [.. response["top"].Children.Select(entry => new UserTopInfo(entry))];

    /// <summary>The player's own entry; always present, if empty when the answer has none.</summary>
    public UserTopInfo LocalUserInfo { get; } = new(response["player_stat"]);

    public sealed class UserTopInfo(JsonData record)
    {
        public string PlayerId { get; } = record["player_id"].AsString;

        public long Place { get; } = record["place"].AsLong;

        public double Score { get; } = record["score"].AsDouble;

        /// <summary>Absent until the loader has it.</summary>
        public IPlayerProfile? Profile { get; private set; }

        public void SetProfile(IPlayerProfile profile) => Profile = profile;
    }
}

/// <summary>Loads the profile of every player of a page and of the player himself; an entry whose profile fails drops out.</summary>
public sealed class UserTopResponseLoader
{
    private readonly UserTopResponse response;
    private readonly Block<UserTopResponse> onSuccess;
    private readonly PlayerProfileCache profileCache;
    private readonly int startCount;
    private int successCount;
    private int failCount;
    private bool localPlayerLoaded;

    public UserTopResponseLoader(UserTopResponse response, Block<UserTopResponse> onSuccess, PlayerProfileCache profileCache)
    {
        (this.response, this.onSuccess, this.profileCache) = (response, onSuccess, profileCache);
        startCount = response.PlayersList.Count;
        Check();
    }

    public bool IsListLoaded => successCount + failCount == startCount && localPlayerLoaded;

    public void LoadProfiles()
    {
        foreach (var entry in response.PlayersList.ToList())
        {
            profileCache.GetPlayerAsync(entry.PlayerId, profile =>
            {
                entry.SetProfile(profile);
                successCount++;
                Check();
            }, (_, _) =>
            {
                response.PlayersList.Remove(entry);
                failCount++;
                Check();
            });
        }

        var local = response.LocalUserInfo;
        profileCache.GetPlayerAsync(local.PlayerId, profile =>
        {
            local.SetProfile(profile);
            localPlayerLoaded = true;
            Check();
        }, (_, _) =>
        {
            localPlayerLoaded = true;
            Check();
        });
    }

    private void Check()
    {
        if (IsListLoaded || response.PlayersList.Count == 0)
            onSuccess(response);
    }
}
