namespace Vorlane.GameCore.Features.Save;

/// <summary>Keeps the bytes of one save.</summary>
public interface ISaveStorage
{
    void Save(EncodedSave save, Block? onSuccess, FailBlock? onFail);

    /// <summary>Answers null when nothing is stored.</summary>
    void Load(Block<EncodedSave?> onSaveLoaded, FailBlock? onFail);
}
