using Vorlane.GameCore.Json;
using Vorlane.GameServer;

namespace Vorlane.Game.Managers.Data;

/// <summary>This device's player. The game adds nothing to the framework's record.</summary>
public sealed class LocalPlayerInfo(JsonData? save = null) : LocalPlayer(save)
{
    public void UpdateNick(string? nick) => Nick = nick;

    public void UpdateIcon(string? icon) => Icon = icon;

    public void UpdateCountry(string? country) => Country = country;

    public void UpdateScore(double score) => Score = score;

    public void UpdateHardCurrency(double hardCurrency) => HardCurrency = hardCurrency;

    public void UpdateClanJoinToken(string? token) => ClanJoinToken = token;
}

/// <summary>Any other player, as the game server describes them.</summary>
public sealed class ServerPlayerInfo : ServerPlayer;
