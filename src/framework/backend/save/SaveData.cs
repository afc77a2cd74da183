using Vorlane.GameCore.Json;

namespace Vorlane.GameCore.Features.Save;

/// <summary>An object with an entry of its own in the save. It registers with <see cref="ISaveProvider.AddSaveable"/>.</summary>
public interface ISaveable
{
    SaveData ToSaveData();
}

/// <summary>One keyed entry of the game's block.</summary>
public sealed record SaveData(string Key, JsonData Data)
{
    private const string KeyNodeKey = "key";
    private const string DataNodeKey = "data";

    public SaveData(JsonData node)
        : this(node[KeyNodeKey].AsString, node[DataNodeKey])
    {
    }

    public JsonData ToJson() => new() { [KeyNodeKey] = Key, [DataNodeKey] = Data };
}
