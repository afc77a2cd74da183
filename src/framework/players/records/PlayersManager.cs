using Vorlane.GameCore.Adapters;
using Vorlane.GameCore.Json;

namespace Vorlane.GameServer;

/// <summary>The game's side of the connection: it turns the server's records into its own players, and adds its data to each update.</summary>
public abstract class PlayersManager
{
    private const string WeeklyScoreKey = "core_weekly_score";
    private const string WeeklySpheresKey = "core_weekly_spheres";
    private const string ClanJoinTokenKey = "clan_join_token";
    private const string ActiveBadgeKey = "active_badge";
    private const string BadgeListKey = "badge_list";

    public virtual bool CanUpdateLocalPlayer(LocalPlayer? player) => player is not null;

    public virtual bool CanUpdatePlayer(IPlayer? player) => player is ServerPlayer;

    /// <summary>Reads the server's own fields. A missing one keeps its value.</summary>
    public virtual void UpdateDataInServerPlayer(ServerPlayer player, JsonData data)
    {
        player.Id = data["player_id"].StringOr(player.Id);
        player.Nick = data["nick"].StringOr(player.Nick);
        player.Country = data["country"].StringOr(player.Country);
        player.Icon = data["icon"].StringOr(player.Icon);
        player.League = data["league"].LongOr(player.League);
        player.RegisterDate = data["time"].LongOr(player.RegisterDate);
        player.Score = data["score"].DoubleOr(player.Score);

        // The server keeps no spheres of its own.
        player.Spheres = data["score"].LongOr(player.Spheres);
    }

    /// <summary>Reads back what <see cref="GenerateGameData"/> wrote on that player's device.</summary>
    public virtual void UpdateGameDataInServerPlayer(ServerPlayer player, JsonData gameData)
    {
        player.WeeklyScore = gameData[WeeklyScoreKey].DoubleOr(player.WeeklyScore);
        player.WeeklySpheres = gameData[WeeklySpheresKey].LongOr(player.WeeklySpheres);
        player.ClanJoinToken = gameData[ClanJoinTokenKey].StringOr(player.ClanJoinToken);
        player.ActiveBadge = new ActiveBadge(gameData[ActiveBadgeKey]);
        player.UnlockedBadges = BadgeList.Read(gameData[BadgeListKey]);
    }

    /// <summary>A new, empty player of the game's own class.</summary>
    public abstract ServerPlayer CreateInstance();

    /// <summary>The object that the server stores with the player and returns as "data".</summary>
    public virtual JsonData GenerateGameData(LocalPlayer player) => new()
    {
        [WeeklyScoreKey] = player.WeeklyScore,
        [WeeklySpheresKey] = player.WeeklySpheres,
        [ClanJoinTokenKey] = player.ClanJoinToken ?? JsonData.Absent,
        [ActiveBadgeKey] = player.ActiveBadge?.ToJson() ?? JsonData.Absent,
        [BadgeListKey] = BadgeList.Write(player.UnlockedBadges),
    };

    public ServerPlayer CreateServerPlayer(JsonData data)
    {
        var player = CreateInstance();
        Fill(player, data);
        return player;
    }

    public void UpdatePlayer(IPlayer? player, JsonData? data)
    {
        if (data is { HasValue: true } && CanUpdatePlayer(player) && player is ServerPlayer serverPlayer)
            Fill(serverPlayer, data);
    }

    private void Fill(ServerPlayer player, JsonData data)
    {
        UpdateDataInServerPlayer(player, data);
        UpdateGameDataInServerPlayer(player, data["data"]);
    }
}
