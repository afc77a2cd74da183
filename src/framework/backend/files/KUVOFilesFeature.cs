using System.Diagnostics.CodeAnalysis;
using System.Text;
using Vorlane.GameCore.Json;
using Vorlane.KUVO.Modules.Files;
using Client = Vorlane.KUVO.KUVO;

namespace Vorlane.GameCore.Features.KUVOFiles;

/// <summary>The one way to a configuration file: the backend's pack if it has the file, else the copy built into the app.</summary>
[SuppressMessage("Performance", "CA1822", Justification = "Other features reach the pack through this one.")]
public sealed class KUVOFilesFeature(KUVOFilesFeatureConfig config) : Feature(FeatureDependencyType.KUVOFiles, "KUVOFiles Feature")
{
    /// <summary>
    /// The text of a file such as "main_config.json": empty when there is none, null when the built-in copy has been changed.
    /// Ask only after the backend client has started.
    /// </summary>
    public string? TextByName(string fileName)
    {
        if (Client.GetFile(fileName) is { } pushed)
            return pushed;

        var name = Path.GetFileNameWithoutExtension(fileName);
        if (!Client.EncryptFiles)
            return config.AssetByName(name)?.Text ?? "";

        var builtIn = Path.Combine(Folders.Content, config.EncryptedFilesFolderName, name);
        return File.Exists(builtIn) ? new FileWrapper(config.BuiltInSalt).DecodeFileByPath(builtIn) : "";
    }

    /// <summary>A file that holds a JSON object; null when it is missing or holds anything else.</summary>
    public JsonData? FindParameters(string fileName) => JsonData.Parse(TextByName(fileName)) is { IsObject: true } parameters ? parameters : null;

    /// <summary>The same, for a file that a start can do without. One that is not found is logged and reads as empty.</summary>
    public JsonData ParametersByName(string fileName)
    {
        if (FindParameters(fileName) is { } parameters)
            return parameters;

        Logger.Warning(LogTag, $"{fileName} is missing or is not a JSON object; its defaults are used.");
        return new JsonData();
    }

    /// <summary>The pack's file as ASCII; null when the pack has none.</summary>
    public byte[]? RawByName(string fileName) => Client.GetFile(fileName) is { } text ? Encoding.ASCII.GetBytes(text) : null;

    /// <summary>The pack's file alone, without the built-in fallback.</summary>
    public string? GetFileFromKUVO(string fileName) => Client.GetFile(fileName);

    /// <summary>The first asset whose path contains the name, if any, from a bundle of the pack or else of the content.</summary>
    /// <typeparam name="T"><c>string</c> or <c>byte[]</c>.</typeparam>
    public T? GetAssetFromBundleByName<T>(string bundleName, string fileName)
        where T : class
    {
        try
        {
            using var bundle = Bundle.Open(Client.GetFilePath(bundleName) ?? Path.Combine(Folders.Content, bundleName));
            if (bundle.AssetNames.FirstOrDefault(name => name.Contains(fileName, StringComparison.OrdinalIgnoreCase)) is not { } asset)
                return null;

            return typeof(T) == typeof(string) ? bundle.ReadText(asset) as T : bundle.ReadBytes(asset) as T;
        }
        catch (Exception error) when (error is InvalidDataException || FileErrors.Is(error))
        {
            Logger.Log(nameof(KUVOFilesFeature), "Failed to load AssetBundle!");
            return null;
        }
    }

    protected override void InitProcess(FeaturesInitOptions options, IFeatureStorage storage, Block? onSuccess, FailBlock? onFail) =>
        Initialized(onSuccess);
}

public static class KUVOFilesFeatureExtensions
{
    public static KUVOFilesFeature KUVOFiles(this IFeatureStorage storage) => storage.GetFeature<KUVOFilesFeature>()!;
}
