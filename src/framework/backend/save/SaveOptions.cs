/*
 * Carries the settings of one save request. The With and Do methods change the instance they are
 * called on and return that same instance, so calls can be chained, but a shared instance changes
 * for everyone who holds it. The skip flags and EndsSaving are worked out from the current
 * properties on each read.
 */
namespace Vorlane.GameCore.Features.Save;

/// <summary>What one save does. An override, or a filter that leaves out the local file or the cloud, ends saving for this process.</summary>
public sealed class SaveOptions
{
    public Save? SaveOverride { get; set; }
    public EncodedSave? EncodedSaveOverride { get; set; }
    public SaveLocationFilters LocationFilters { get; set; } = SaveLocationFilters.All;
    public bool IgnoreSaveTimer { get; set; }
    public bool ClearLocalSave { get; set; }
    public bool OnExit { get; set; }

    public bool SkipLocalSave => !LocationFilters.HasFlag(SaveLocationFilters.Local);
    public bool SkipCloudSave => !LocationFilters.HasFlag(SaveLocationFilters.Cloud);

    /// <summary>
    /// A filter without the Cloud flag sets SkipCloudSave, which is enough to make this true with
    /// no override; ClearLocalSave and OnExit have no say in it.
    /// </summary>
    internal bool EndsSaving => SkipLocalSave || SkipCloudSave || SaveOverride is not null || EncodedSaveOverride is not null;

    public SaveOptions WithSaveOverride(Save save)
    {
        SaveOverride = save;
        return this;
    }

    public SaveOptions WithEncodedSaveOverride(EncodedSave save)
    {
        EncodedSaveOverride = save;
        return this;
    }

    public SaveOptions WithLocationFilters(SaveLocationFilters filters)
    {
        LocationFilters = filters;
        return this;
    }

    public SaveOptions DoIgnoreSaveTimer()
    {
        IgnoreSaveTimer = true;
        return this;
    }

    public SaveOptions DoClearLocalSave()
    {
        ClearLocalSave = true;
        return this;
    }

    public SaveOptions WithOnExit()
    {
        OnExit = true;
        return this;
    }
}
