namespace Vorlane.Clans;

/// <summary>What the request builder reads, afresh for every request.</summary>
public interface IConnectionDataProvider
{
    string Server { get; }

    /// <summary>Never written to a field or the log.</summary>
    string Secret { get; }

    /// <summary>Empty until the game connects. Never written to a field or the log.</summary>
    string PlayerKey { get; }

    string ApiVersion { get; }

    /// <summary>Unix seconds by the server-verified clock, which a command signed with the player's key signs too.</summary>
    long Time { get; }
}
