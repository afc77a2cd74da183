using System.Globalization;
using Vorlane.GameCore.Json;

namespace Vorlane.Bundler;

/// <summary>One bundle: which it is, and where its file is. Entries are compared by identity, and a patch changes them in place.</summary>
public sealed class BundleInfo
{
    public BundleInfo()
    {
    }

    public BundleInfo(int id, string? name, uint version, bool isLocal, string? localPath) =>
        (Id, Name, Version, IsLocal, LocalPath) = (id, name, version, isLocal, localPath);

    public BundleInfo(JsonData? node)
    {
        if (node is null || node.IsAbsent)
            return;

        Id = node["id"].AsInt;
        Name = node["name"].AsString;
        Version = uint.TryParse(node["version"].AsString, CultureInfo.InvariantCulture, out var version) ? version : 0;
        IsLocal = Flag(node["is_local"]);
        LocalPath = node["local_path"].AsString;
        RemotePathIOS = node["remote_path_ios"].AsString;
        RemotePathAndroid = node["remote_path_android"].AsString;
        IsForceCached = Flag(node["is_force_cached"]);
    }

    public int Id { get; }

    public string? Name { get; private set; }

    /// <summary>The download cache keeps a file under its version; another version is downloaded anew.</summary>
    public uint Version { get; private set; }

    public bool IsLocal { get; private set; }

    /// <summary>Relative to the content folder.</summary>
    public string? LocalPath { get; private set; }

    public string? RemotePathIOS { get; private set; }

    public string? RemotePathAndroid { get; private set; }

    public bool IsForceCached { get; private set; }

    public string? Path => IsLocal ? LocalPath ?? RemotePathAndroid : RemotePathAndroid;

    /// <summary>Where to fetch it from. An entry can come from a server, so this is null unless it is in the content or on the web.</summary>
    internal string? Address
    {
        get
        {
            if (string.IsNullOrEmpty(Path) || Path.Any(char.IsControl))
                return null;

            if (IsLocal)
                return $"{Folders.Content}/{Path}" is var file && Folders.IsInside(Folders.Content, file) ? file : null;

            var onOurServer = Path.StartsWith('/') && !Path.StartsWith(Folders.Content, StringComparison.Ordinal);
            return onOurServer || (Uri.TryCreate(Path, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https") ? Path : null;
        }
    }

    /// <summary>Takes every field of a patch with the same id, the ones it left out too.</summary>
    public void ApplyPatch(BundleInfo? patch)
    {
        if (patch?.Id != Id)
            return;

        (Name, Version, IsLocal, LocalPath) = (patch.Name, patch.Version, patch.IsLocal, patch.LocalPath);
        (RemotePathIOS, RemotePathAndroid, IsForceCached) = (patch.RemotePathIOS, patch.RemotePathAndroid, patch.IsForceCached);
    }

    // Any text but "false" is true, a 0 included: published lists rely on it.
    private static bool Flag(JsonData value) => bool.TryParse(value.AsString, out var flag) ? flag : value.AsString.Length > 0;
}
