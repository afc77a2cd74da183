namespace Vorlane.Offers;

public enum LifetimeCommandType
{
    None = 0,
    View = 1,
    Close = 2,
    Purchase = 3,
    Expire = 4,
    Stop = 5,
}

/// <summary>What to do with a running offer. The data goes to analytics with a view or a purchase.</summary>
public sealed record LifetimeCommand(LifetimeCommandType CommandType, IReadOnlyDictionary<string, string>? Data = null);
