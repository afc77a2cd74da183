/*
 * Supplies the smallest concrete player and players manager that the tests can give the
 * connection.
 */
using Vorlane.GameCore.Json;
using Vorlane.GameServer;

namespace Vorlane.Framework.Tests.Players;

internal sealed class TestPlayer(JsonData? save = null) : LocalPlayer(save);

internal sealed class TestPlayersManager : PlayersManager
{
    public override ServerPlayer CreateInstance() => new();
}
