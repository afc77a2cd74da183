using System.Security.Cryptography;
using System.Text;

namespace Vorlane.Pack;

/// <summary>Keeps slow results under the hash of what they were made from. Any number of packers may share one folder.</summary>
public sealed class PackCache(string folder)
{
    private const string Extension = ".cached";
    private static readonly TimeSpan Lifetime = TimeSpan.FromDays(14);
    private static readonly TimeSpan LongestWait = TimeSpan.FromMinutes(2);

    private int made;

    /// <summary>One for each user, so that all checkouts, configurations and tests share it.</summary>
    public static string DefaultFolder => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Vorlane", "pack-cache");

    /// <summary>How many results were not in the cache.</summary>
    public int Made => made;

    /// <summary>A hash of this tool's own code in the named folder: part of a key, so that changing the code remakes its results.</summary>
    public static string Recipe(string codeFolder)
    {
        var tool = typeof(PackCache).Assembly;
        var names = tool.GetManifestResourceNames().Where(name => name.StartsWith(codeFolder, StringComparison.Ordinal));
        return Hash(string.Concat(names.Order(StringComparer.Ordinal).Select(name =>
        {
            using var code = new StreamReader(tool.GetManifestResourceStream(name)!);
            return code.ReadToEnd();
        })));
    }

    /// <summary>The result for this key, which must hold everything that the result depends on.</summary>
    public byte[] Get(string key, Func<byte[]> make)
    {
        var path = Path.Combine(folder, Hash(key) + Extension);
        if (!File.Exists(path))
        {
            using var claim = Claim(path + ".lock");
            if (!File.Exists(path))
            {
                AtomicFile.Write(path, make());
                Interlocked.Increment(ref made);
            }
        }

        if (DateTime.UtcNow - File.GetLastWriteTimeUtc(path) > Lifetime / 2)
            File.SetLastWriteTimeUtc(path, DateTime.UtcNow);
        return File.ReadAllBytes(path);
    }

    /// <summary>Drops the results that nobody has asked for lately.</summary>
    public void Prune()
    {
        foreach (var file in Directory.CreateDirectory(folder).GetFiles("*" + Extension))
        {
            if (file.Exists && DateTime.UtcNow - file.LastWriteTimeUtc > Lifetime)
                file.Delete();
        }
    }

    /// <summary>Projects that build in parallel all want the same results; one makes each, and the others wait for it.</summary>
    private FileStream Claim(string path)
    {
        Directory.CreateDirectory(folder);
        var deadline = DateTime.UtcNow + LongestWait;
        while (true)
        {
            try
            {
                return new FileStream(path, FileMode.OpenOrCreate, FileAccess.Write, FileShare.None, 0, FileOptions.DeleteOnClose);
            }
            catch (Exception busy) when (DateTime.UtcNow < deadline
                && (busy is IOException || (busy is UnauthorizedAccessException && OperatingSystem.IsWindows())))
            {
                // Windows denies access to a lock that is just being deleted.
                Thread.Sleep(20);
            }
        }
    }

    private static string Hash(string text) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(text)));
}
