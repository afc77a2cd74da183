namespace Vorlane.GameServer;

public interface IConnectionDataProvider
{
    string Server { get; }

    string Secret { get; }
}
