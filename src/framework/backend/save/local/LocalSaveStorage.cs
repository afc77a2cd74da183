namespace Vorlane.GameCore.Features.Save;

public interface IEncodedSaveValidator
{
    bool Validate(EncodedSave save);
}

/// <summary>The save's files. A write never leaves half a save behind, and a damaged main file gives way to the last good one.</summary>
public class LocalSaveStorage(IEncodedSaveValidator validator, SavePathProvider pathProvider) : ISaveStorage
{
    private const string LogTag = "LocalSaveStorage";

    /// <summary>Null, with a warning, when the file cannot be read.</summary>
    public static EncodedSave? ReadState(string path)
    {
        try
        {
            return new EncodedSave(File.ReadAllBytes(path));
        }
        catch (Exception error) when (FileErrors.Is(error))
        {
            Logger.Warning(LogTag, "Read failed: " + error.Message);
            return null;
        }
    }

    public virtual void Save(EncodedSave save, Block? onSuccess, FailBlock? onFail)
    {
        if (TryOnDisk("Write", () => AtomicFile.Write(pathProvider.FilePath, save.EncodedData, pathProvider.BackupPath)))
            onSuccess.SafeInvoke();
        else
            onFail.SafeInvoke();
    }

    /// <summary>When neither copy is valid the answer is the main file's bytes, so that the loader can tell damaged from missing.</summary>
    public virtual void Load(Block<EncodedSave?> onSaveLoaded, FailBlock? onFail)
    {
        var main = ReadIfPresent(pathProvider.FilePath);
        if (main is not null && validator.Validate(main))
        {
            WriteLastValidated(main);
            onSaveLoaded(main);
            return;
        }

        var lastValidated = ReadIfPresent(pathProvider.LastValidatedPath);
        onSaveLoaded(lastValidated is not null && validator.Validate(lastValidated) ? lastValidated : main);
    }

    public void ClearSaves()
    {
        foreach (var path in new[] { pathProvider.FilePath, pathProvider.LastValidatedPath, pathProvider.BackupPath })
            TryOnDisk("Delete", () => File.Delete(path));
    }

    public void BreakBackupSave(EncodedSave save) => WriteLastValidated(save);

    protected static bool TryOnDisk(string operation, Action work)
    {
        try
        {
            work();
            return true;
        }
        catch (Exception error) when (FileErrors.Is(error))
        {
            Logger.Warning(LogTag, $"{operation} failed: {error.Message}");
            return false;
        }
    }

    private static EncodedSave? ReadIfPresent(string path) => File.Exists(path) ? ReadState(path) : null;

    private void WriteLastValidated(EncodedSave save) =>
        TryOnDisk("Copy", () => AtomicFile.Write(pathProvider.LastValidatedPath, save.EncodedData));
}

/// <summary>Makes the storage that goes with the paths, by default the platform's.</summary>
public static class LocalSaveStorageFactory
{
    public static LocalSaveStorage Create(IEncodedSaveValidator validator, SavePathProvider? paths = null) =>
        paths is EditorSavePathProvider editor
            ? new EditorLocalSaveStorage(validator, editor)
            : new LocalSaveStorage(validator, paths ?? SavePathProviderFactory.Create());
}
