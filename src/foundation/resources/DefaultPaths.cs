namespace Vorlane.Common.Defaults;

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
