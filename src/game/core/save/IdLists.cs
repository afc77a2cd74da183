using Vorlane.GameCore.Json;

namespace Vorlane.Game.Save.Loaders;

/// <summary>Lists of ids in a record of the save. An empty list is left out.</summary>
internal static class IdLists
{
    public static List<string> Read(JsonData array) => [.. array.Children.Select(id => id.AsString)];

    public static JsonData Write(IEnumerable<string> ids) =>
        JsonData.NewArray(ids.Select(id => (JsonData)id)) is { Count: > 0 } array ? array : JsonData.Absent;
}
