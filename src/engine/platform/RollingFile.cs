using System.Text;

namespace Vorlane.Engine;

/// <summary>A text file that lines are added to without end. At its limit it becomes the one ".old" file and starts again.</summary>
internal sealed class RollingFile(string path, long limitBytes)
{
    private static readonly Lock Gate = new();

    private string OldPath => path + ".old";

    /// <summary>A disk that refuses costs the line and nothing more: it is reported on standard error, as the log may be this file.</summary>
    public void Append(string line)
    {
        var bytes = Encoding.UTF8.GetBytes(line + "\n");
        lock (Gate)
        {
            try
            {
                if (new FileInfo(path) is { Exists: true } file && file.Length + bytes.Length > limitBytes)
                    File.Move(path, OldPath, overwrite: true);
                File.AppendAllBytes(path, bytes);
            }
            catch (Exception exception) when (FileErrors.Is(exception))
            {
                Console.Error.WriteLine($"{path} could not be written: {exception.Message}");
            }
        }
    }

    /// <summary>The lines that are still kept, oldest first.</summary>
    public string[] ReadLines()
    {
        lock (Gate)
            return [.. new[] { OldPath, path }.Where(File.Exists).SelectMany(File.ReadLines)];
    }
}
