using Vorlane.GameCore.Adapters.Resources;

namespace Vorlane.Clans.ResourceShare;

/// <summary>The resources that the game lets clan mates share, in its order.</summary>
public sealed class ResourceCache(IEnumerable<GameResource?>? resources)
{
    public IReadOnlyList<GameResource> Resources { get; } = [.. (resources ?? []).OfType<GameResource>()];
}
