namespace Vorlane.GameServer;

public interface IConnectionDataProvider
{
    string Server { get; }

    string Secret { get; }

    /// <summary>Unix seconds, by the clock that the server has checked; what a command signed with the player's key signs.</summary>
    long Time { get; }
}
