using Vorlane.GameCore.Json;

namespace Vorlane.GameServer;

public interface IConnectionDataProvider
{
    string Server { get; }

    string Secret { get; }
}
