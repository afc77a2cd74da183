namespace Vorlane.Server;

/// <summary>A request as an observer sees it: its path, such as <c>/game/player/update</c>, and its fields without keys and tokens.</summary>
public sealed record ReceivedRequest(string Method, string Path, IReadOnlyDictionary<string, string> Fields)
{
    /// <summary>The text of a field, or null when it was not sent.</summary>
    public string? this[string field] => Fields.GetValueOrDefault(field);
}
