/*
 * Gives save services a common shape: traits that tell when to use a service, and two transfers
 * that answer through callbacks.
 */
namespace Vorlane.GameCore.Features.Save;

/// <summary>Base of the services that are not features of their own.</summary>
public abstract class SaveService : ISaveService
{
    public abstract bool Active { get; }
    /// <summary>
    /// When true, SaveLoader loads from the service even though the local save is valid.
    /// </summary>
    public abstract bool PreferOverLocal { get; }
    public abstract SaveLocationType LocationType { get; }
    public abstract SaveServiceLoadPriority LoadPriority { get; }
    public abstract bool SaveOnTimerElapse { get; }
    public virtual bool SkipSavingOnExit => false;

    public abstract void Save(Save save, Block? onSuccess, FailBlock? onFail);

    public abstract void Load(SaveLoadOptions options, Block<Save>? onSaveLoaded, FailBlock? onFail);
}
