using Vorlane.GameCore.Json;

namespace Vorlane.GameCore.Features.SaveExchange;

/// <summary>A repair that support has prepared for a player's save.</summary>
public sealed record FixCode(JsonData Code);

public interface IFixCodeCollection
{
    IReadOnlyList<FixCode> Codes { get; }
}

public sealed record FixCodeCollection(IReadOnlyList<FixCode> Codes) : IFixCodeCollection;
