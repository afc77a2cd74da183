namespace Vorlane.GameServer;

/// <summary>What is fixed in the build: the secret that this client signs with.</summary>
public sealed class GameServerConfiguration(string secret)
{
    public string Secret => secret;
}
