namespace Vorlane.GameCore.Adapters;

/// <summary>A clan's badge. Its progress is not stored.</summary>
public sealed class ClanBadge(string id) : Badge(id)
{
    public ClanBadge(string id, int level) : this(id) => Level = level;
}
