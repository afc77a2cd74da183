using IoPath = System.IO.Path;

namespace Vorlane.Engine;

/// <summary>
/// The player's folder, held by this process alone for as long as it is open.
/// The lock is the system's, so a crash leaves nothing stale behind.
/// </summary>
public sealed class DataFolder : IDisposable
{
    private readonly FileStream heldLock;
    private readonly bool isTemporary;

    private DataFolder(string path, bool isTemporary)
    {
        Path = path;
        this.isTemporary = isTemporary;
        heldLock = TakeLock(path);
        Current = this;
    }

    public static DataFolder? Current { get; private set; }

    public string Path { get; }

    /// <summary>Creates the folder if need be, locks it and makes it <see cref="Folders.Data"/>.</summary>
    /// <exception cref="LaunchException">It cannot be written to, or another process has it.</exception>
    public static DataFolder Open(string path) => new(IoPath.GetFullPath(path), isTemporary: false);

    /// <summary>An empty folder that is deleted when it is closed, for tests.</summary>
    public static DataFolder OpenTemporary() => new(Directory.CreateTempSubdirectory("vorlane-").FullName, isTemporary: true);

    public void Dispose()
    {
        if (Current == this)
        {
            StoredSettings.Flush();
            Current = null;
        }

        heldLock.Dispose();
        if (isTemporary && Directory.Exists(Path))
            Directory.Delete(Path, recursive: true);
    }

    private static FileStream TakeLock(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            // A file of its own tells a folder that cannot be written to from one that is in use.
            File.Create(IoPath.Combine(folder, $"probe-{Environment.ProcessId}"), 1, FileOptions.DeleteOnClose).Dispose();
        }
        catch (Exception exception) when (FileErrors.Is(exception))
        {
            throw new LaunchException($"The data folder {folder} cannot be written to: {exception.Message}", exception);
        }

        try
        {
            return new FileStream(IoPath.Combine(folder, "lock"), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (Exception exception) when (FileErrors.Is(exception))
        {
            throw new LaunchException($"The data folder {folder} is in use: is the game already running?", exception);
        }
    }
}
