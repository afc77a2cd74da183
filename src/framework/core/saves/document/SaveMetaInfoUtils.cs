/*
 * Builds a meta from whichever time the document holds, trying the root key before the one in the
 * features block.
 */
namespace Vorlane.GameCore.Features.Save;

/// <summary>Finds the save time in documents that have no meta.</summary>
public static class SaveMetaInfoUtils
{
    private const string SaveTimeKey = "saveTime";

    public static SaveMetaInfo? CreateMetaInfoFromSave(Save save)
    {
        if (save.Data[SaveTimeKey] is { HasValue: true } saveTime)
            return new SaveMetaInfo(saveTime.AsLong);

        if (save.Data[Save.FeaturesKey]["chrnmtr"]["tt"] is { HasValue: true } totalTime)
            return new SaveMetaInfo(totalTime.AsPLong);

        // Save.BuildJson then adds no meta.
        return null;
    }
}
