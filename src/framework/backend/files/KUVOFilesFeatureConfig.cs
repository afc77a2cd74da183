namespace Vorlane.GameCore.Features.KUVOFiles;

/// <summary>The configuration files that are built into the app, for when no pack has them.</summary>
public sealed class KUVOFilesFeatureConfig : FeatureConfig
{
    /// <summary>Read only while wrapping is off.</summary>
    public IReadOnlyList<TextAsset> DefaultAssets { get; init; } = [];

    /// <summary>The folder of the content that holds the wrapped copies, each named without its extension.</summary>
    public string EncryptedFilesFolderName { get; init; } = "_KUVOEncryptFiles";

    /// <summary>The salt that those copies were wrapped with when the content was packed; a deployment may give its packs another.</summary>
    public required string BuiltInSalt { get; init; }

    public TextAsset? AssetByName(string name) => DefaultAssets.FirstOrDefault(asset => asset.Name == name);
}
