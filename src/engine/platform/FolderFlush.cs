using System.Runtime.InteropServices;

namespace Vorlane.Engine;

/// <summary>Writes a folder's list of files to the disk, so that a file just renamed into it is still there after a power cut.</summary>
public static partial class FolderFlush
{
    private const int ReadOnly = 0;
    private const int NotSupported = 22;

    /// <exception cref="IOException">The folder cannot be opened, or the disk refused.</exception>
    public static void Flush(string folder)
    {
        // Windows cannot open a folder for this, and its file system journals a rename itself.
        if (OperatingSystem.IsWindows())
            return;

        var handle = Open(folder, ReadOnly);
        if (handle < 0)
            throw Refusal("open", folder);

        try
        {
            // Some file systems cannot flush a folder, and have nothing to flush.
            if (Sync(handle) != 0 && Marshal.GetLastPInvokeError() != NotSupported)
                throw Refusal("flush", folder);
        }
        finally
        {
            _ = Close(handle);
        }
    }

    private static IOException Refusal(string what, string folder) =>
        new($"Cannot {what} the folder {folder}: {Marshal.GetLastPInvokeErrorMessage()}");

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static partial int Sync(int handle);

    [LibraryImport("libc", EntryPoint = "close", SetLastError = true)]
    private static partial int Close(int handle);
}
