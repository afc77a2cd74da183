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
