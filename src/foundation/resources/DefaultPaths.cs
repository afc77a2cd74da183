namespace Vorlane.Common.Defaults;

/// <summary>The names of the framework's folders, for tools that work on a project. A shipped app has no provider.</summary>
public sealed record DefaultPathProvider
{
    public static DefaultPathProvider? Instance { get; set; }

    public string GameTempPath { get; init; } = "GameTemp";

    public string EditorPath { get; init; } = "Editor";

    public string GameCorePath { get; init; } = "VL.GameCore";

    public string KuvoPath { get; init; } = "VL.KUVO";

    public string InternalUiCachePath { get; init; } = "";

    public string InternalAndroidCopyFilesPath { get; init; } = "";
}

/// <summary>The framework's folders. Without a provider the names are its defaults.</summary>
public static class DefaultPaths
{
    /// <summary>Where downloads are put.</summary>
    public static string TemporaryDirectory => Folders.Cache;

    public static string GameTempPath => Provider.GameTempPath;

    public static string EditorPath => Provider.EditorPath;

    public static string GameCorePath => Provider.GameCorePath;

    public static string KuvoPath => Provider.KuvoPath;

    public static string InternalUiCachePath => Provider.InternalUiCachePath;

    public static string InternalAndroidCopyFilesPath => Provider.InternalAndroidCopyFilesPath;

    private static DefaultPathProvider Provider => DefaultPathProvider.Instance ?? new();
}
