namespace Vorlane.Ads;

/// <summary>The identifiers of advertising networks that a store build declares. The running app does not read them.</summary>
public interface ISkAdNetworkProvider
{
    IEnumerable<string>? Identifiers { get; }
}

/// <summary>Identifiers listed by hand.</summary>
public sealed class SkAdNetworkConfiguration(params string[] identifiers) : ISkAdNetworkProvider
{
    public IEnumerable<string> Identifiers => identifiers;
}
