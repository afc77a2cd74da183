namespace Vorlane.UI;

/// <summary>The catalogue of addressable pictures: the content's own addresses, and the core atlas's names.</summary>
public static class AddressableAssetUtils
{
    public const string CoreAtlasFolder = "VL.GameCore/AtlasSprites/";

    /// <param name="key">An address or a <see cref="PictureReference"/>, of a picture or of a folder of them.</param>
    public static Task<bool> AssetExists(object key)
    {
        var address = Locate(key is PictureReference reference ? reference.Address : (string)key);
        return Task.FromResult(Pictures.Exists(address) || Pictures.HasFolder(address));
    }

    /// <summary>The core atlas is content/art/atlas, and behind it the whole icon family.</summary>
    internal static string Locate(string address)
    {
        if (!address.StartsWith(CoreAtlasFolder, StringComparison.Ordinal))
            return address;

        var name = address[CoreAtlasFolder.Length..];
        return Pictures.Exists($"atlas/{name}") ? $"atlas/{name}" : $"icons/{name}";
    }
}
