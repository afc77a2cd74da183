using Vorlane.GameCore.Json;

namespace Vorlane.GameCore.Features.Save;

/// <summary>Whatever a save service wants to keep inside the document.</summary>
public sealed class SaveServiceMetaInfo(JsonData? node = null) : ICodable
{
    private JsonData serviceMetaData = node ?? JsonData.Absent;

    public JsonData ToJson() => serviceMetaData;

    public void FromJson(JsonData node) => serviceMetaData = node.Clone();
}
