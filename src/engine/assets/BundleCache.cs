using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Vorlane.Engine;

/// <summary>Keeps downloaded bundles on the disk by address and version: the latest fetched version of each.</summary>
public static class BundleCache
{
    /// <summary>
    /// Opens a bundle. A path under <see cref="Folders.Content"/> is read where it is; anything else is a web address,
    /// downloaded unless this version of it is kept already.
    /// </summary>
    public static BundleFetch Fetch(string address, uint version) => new(address, version);

    public static bool Has(string address, uint version) => File.Exists(FileOf(address, version));

    /// <summary>Deletes every kept version of an address.</summary>
    public static void Clear(string address) => DeleteVersions(address, except: null);

    internal static string FileOf(string address, uint version) =>
        Path.Combine(FolderOf(address), version.ToString(CultureInfo.InvariantCulture) + ".zip");

    internal static void DeleteVersions(string address, string? except)
    {
        var folder = FolderOf(address);
        if (!Directory.Exists(folder))
            return;

        foreach (var file in Directory.GetFiles(folder, "*.zip").Where(file => file != except))
            File.Delete(file);
    }

    // Hashed, because an address comes from a server and must not choose a path.
    private static string FolderOf(string address) =>
        Path.Combine(Folders.CachePath, "bundles", Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(address)), 0, 16));
}
