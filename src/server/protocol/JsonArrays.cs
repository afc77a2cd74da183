namespace Vorlane.Server.Protocol;

/// <summary>Turns rows into the arrays of an answer.</summary>
internal static class JsonArrays
{
    public static JsonArray ToJsonArray<T>(this IEnumerable<T> items, Func<T, JsonNode> write) => new([.. items.Select(write)]);
}
