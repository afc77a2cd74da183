using Vorlane.GameCore.Json;

namespace Vorlane.GameCore.Features.Save;

/// <summary>A save in memory: the JSON document, and what is known about it.</summary>
public class Save
{
    /// <summary>The block of the document that holds each feature's part.</summary>
    internal const string FeaturesKey = "ftrs";

    private const string SaveMetaKey = "save_meta";
    private const string ServiceMetaKey = "service_meta";

    public Save(JsonData data, SaveMetaInfo? meta, SaveServiceMetaInfo? serviceMeta = null)
    {
        Data = data;
        SaveMetaInfo = meta;
        ServiceMetaInfo = serviceMeta;
        Valid = true;
    }

    /// <summary>Reads a document. A text that is not JSON is logged and gives a save that is not <see cref="Valid"/>.</summary>
    public Save(string text)
    {
        Data = JsonData.Parse(text);
        Valid = !Data.IsAbsent;
        if (!Valid)
            Logger.Exception("The save is not a JSON document.");

        if (Data[SaveMetaKey].HasValue)
        {
            SaveMetaInfo = new SaveMetaInfo();
            SaveMetaInfo.FromJson(Data[SaveMetaKey]);
        }

        if (Data.HasKey(ServiceMetaKey))
        {
            ServiceMetaInfo = new SaveServiceMetaInfo();
            ServiceMetaInfo.FromJson(Data[ServiceMetaKey]);
        }
    }

    public JsonData Data { get; }

    /// <summary>Null in documents from before the meta was written.</summary>
    public SaveMetaInfo? SaveMetaInfo { get; }

    public SaveServiceMetaInfo? ServiceMetaInfo { get; }

    /// <summary>Only says that the text parsed; <see cref="SaveValidator"/> says whether it is a save of this game.</summary>
    public bool Valid { get; }

    public SaveMetaInfo? SaveMetaInfoOrFallback => SaveMetaInfo ?? RestoreMetaFromSave();

    public JsonData AsJson => BuildJson();

    public string AsString => BuildJson().ToString();

    public SaveMetaInfo? RestoreMetaFromSave() => SaveMetaInfoUtils.CreateMetaInfoFromSave(this);

    public Save ExtendWithServiceMetaInfo(SaveServiceMetaInfo serviceMeta) => new(Data.Clone(), SaveMetaInfo, serviceMeta);

    /// <summary>A copy of the document with the metas written into it.</summary>
    public virtual JsonData BuildJson()
    {
        var json = Data.Clone();
        if (SaveMetaInfoOrFallback is { } meta)
            json[SaveMetaKey] = meta.ToJson();

        if (ServiceMetaInfo is not null)
            json[ServiceMetaKey] = ServiceMetaInfo.ToJson();

        return ExtendJson(json);
    }

    protected virtual JsonData ExtendJson(JsonData json) => json;
}
