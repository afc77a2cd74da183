namespace Vorlane.Game.Configs.Models;

/// <summary>A piece of content that saves and lookups name by an id which outlives edits of the story.</summary>
public abstract class ScriptableEntity<T> where T : ScriptableEntity<T>
{
    public string EntityId { get; init; } = "";

    internal static T? Find(IEnumerable<T> entities, string? entityId) => entities.FirstOrDefault(entity => entity.EntityId == entityId);
}
