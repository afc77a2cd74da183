using System.Globalization;

namespace Vorlane.GameCore.Features.Save;

public interface IEncodedSaveValidator
{
    bool Validate(EncodedSave save);
}

/// <summary>The save's files. A write never leaves half a save behind, and a damaged main file gives way to the last good one.</summary>
public class LocalSaveStorage(IEncodedSaveValidator validator, SavePathProvider pathProvider) : ISaveStorage
{
    private const string LogTag = "LocalSaveStorage";
    private const string DamagedSuffix = ".damaged";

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

    /// <summary>
    /// A damaged or missing main file gives way first to the backup, which holds a save whose writing was cut short before it took
    /// the main file's place, and so is newer than any other copy, then to the last good copy. When none is valid, the main file and
    /// the last good copy are set aside under new names, so that the next save overwrites neither, and the answer is what could be
    /// read of them, so that the loader can tell damaged from missing.
    /// </summary>
    public virtual void Load(Block<EncodedSave?> onSaveLoaded, FailBlock? onFail)
    {
        Fallback = SaveFallback.None;
        var main = ReadIfPresent(pathProvider.FilePath);
        if (main is not null && validator.Validate(main))
        {
            WriteLastValidated(main);
            onSaveLoaded(main);
            return;
        }

        var mainMissing = !File.Exists(pathProvider.FilePath);
        if (Valid(pathProvider.BackupPath) is { } backup)
        {
            Restore(backup);
            Fallback = mainMissing ? SaveFallback.BackupForMissing : SaveFallback.BackupForDamaged;
            onSaveLoaded(backup);
            return;
        }

        var lastValidated = ReadIfPresent(pathProvider.LastValidatedPath);
        if (lastValidated is not null && validator.Validate(lastValidated))
        {
            Restore(lastValidated);
            Fallback = mainMissing ? SaveFallback.OlderForMissing : SaveFallback.OlderForDamaged;
            onSaveLoaded(lastValidated);
            return;
        }

        var damaged = new[] { pathProvider.FilePath, pathProvider.LastValidatedPath }.Where(File.Exists).ToList();
        damaged.ForEach(SetAside);
        onSaveLoaded(damaged.Count == 0 ? null : main ?? lastValidated ?? new EncodedSave([]));
    }

    /// <summary>What the last load went on from, when the main file could not be used.</summary>
    public SaveFallback Fallback { get; private set; }

    /// <summary>The main file as it is on the disk now; null when it cannot be read.</summary>
    public EncodedSave? ReadBack() => ReadIfPresent(pathProvider.FilePath);

    /// <summary>Makes these bytes the copy that a damaged main file gives way to.</summary>
    public void KeepGoodCopy(EncodedSave save) => WriteLastValidated(save);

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

    private EncodedSave? Valid(string path) => ReadIfPresent(path) is { } save && validator.Validate(save) ? save : null;

    /// <summary>The good copy takes the main file's place, so that the next start neither falls back nor tells the player again.</summary>
    private void Restore(EncodedSave good)
    {
        if (File.Exists(pathProvider.FilePath))
            SetAside(pathProvider.FilePath);
        TryOnDisk("Restore", () => AtomicFile.Write(pathProvider.FilePath, good.EncodedData, pathProvider.BackupPath));
    }

    /// <summary>Renames the file to the first free name of "main.state.damaged", "main.state.damaged-2" and so on.</summary>
    private static void SetAside(string path)
    {
        var kept = Enumerable.Range(1, int.MaxValue)
            .Select(number => path + DamagedSuffix + (number == 1 ? "" : "-" + number.ToString(CultureInfo.InvariantCulture)))
            .First(name => !File.Exists(name));
        if (TryOnDisk("Set aside", () => MoveDurably(path, kept)))
            Logger.Warning(LogTag, $"{path} is damaged and was kept as {kept}");
    }

    private static void MoveDurably(string path, string destination)
    {
        File.Move(path, destination, overwrite: false);
        FolderFlush.Flush(Path.GetDirectoryName(Path.GetFullPath(destination))!);
    }

    private void WriteLastValidated(EncodedSave save) =>
        TryOnDisk("Copy", () => AtomicFile.Write(pathProvider.LastValidatedPath, save.EncodedData));
}

/// <summary>What a load went on from, when the main file was damaged or missing.</summary>
public enum SaveFallback
{
    None,

    /// <summary>The backup: a save whose writing was cut short just before it would have replaced the main file.</summary>
    BackupForDamaged,
    BackupForMissing,

    /// <summary>The last good copy, at most a few minutes of play older than the main file.</summary>
    OlderForDamaged,
    OlderForMissing,
}

/// <summary>Makes the storage that goes with the paths, by default the platform's.</summary>
public static class LocalSaveStorageFactory
{
    public static LocalSaveStorage Create(IEncodedSaveValidator validator, SavePathProvider? paths = null) =>
        paths is EditorSavePathProvider editor
            ? new EditorLocalSaveStorage(validator, editor)
            : new LocalSaveStorage(validator, paths ?? SavePathProviderFactory.Create());
}
