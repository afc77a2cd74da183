/*
 * Loads a picture by address through a lease, and gives that lease back on release. The base class
 * checks, loads and releases, while the derived classes supply the address and a
 * TransientInstance, which is a new handle with the same address and no lease of its own. The kind
 * that names a folder and a picture also replaces the check and the load.
 */
namespace Vorlane.UI;

/// <summary>A handle that loads its picture by address. Its kinds differ only in how they name it.</summary>
public abstract class CatalogueSprite(string? address) : AddressableSprite
{
    /// <summary>
    /// Null before loading and after release.
    /// </summary>
    private PictureLease? handle;

    protected string? Address { get; } = address;

    public override Task<bool> Exists() => string.IsNullOrEmpty(Address) ? Task.FromResult(false) : AddressableAssetUtils.AssetExists(Address);

    /// <summary>
    /// The lease is stored before the await, so that DoRelease can give back a load that is still
    /// running. Locate is applied here just as AssetExists applies it, so the address checked and
    /// the address loaded agree.
    /// </summary>
    protected override async Task<Picture?> DoLoad() => await (handle = Pictures.Load(AddressableAssetUtils.Locate(Address ?? ""))).Loaded;

    protected override void DoRelease()
    {
        handle?.Dispose();
        handle = null;
    }
}

public sealed class AddressableNamedSprite(string? address) : CatalogueSprite(address)
{
    public override AddressableSprite TransientInstance => new AddressableNamedSprite(Address);
}

public sealed class AddressableReferenceSprite(PictureReference? assetReference = null) : CatalogueSprite(assetReference?.Address)
{
    public override AddressableSprite TransientInstance => new AddressableReferenceSprite(assetReference);
}

public sealed class AddressableSingleSprite(PictureReference? spriteReference = null) : CatalogueSprite(spriteReference?.Address)
{
    public override AddressableSprite TransientInstance => new AddressableSingleSprite(spriteReference);
}

public sealed class AddressableAtlasSprite(PictureReference? atlasSpriteReference = null) : CatalogueSprite(atlasSpriteReference?.Address)
{
    public override AddressableSprite TransientInstance => new AddressableAtlasSprite(atlasSpriteReference);
}

/// <summary>A picture out of a folder of them. It exists when the folder does, and loads as nothing if the folder lacks it.</summary>
public sealed class AddressableSpriteFromNamedAtlas(string? atlasAddress, string? spriteName) : CatalogueSprite($"{atlasAddress}/{spriteName}")
{
    /// <summary>
    /// Kept as fields because the copying constructor reads them from another instance, which it
    /// could not do with constructor parameters.
    /// </summary>
    private readonly string? atlasAddress = atlasAddress;
    private readonly string? spriteName = spriteName;

    public AddressableSpriteFromNamedAtlas(AddressableSpriteFromNamedAtlas sprite)
        : this(sprite.atlasAddress, sprite.spriteName)
    {
    }

    public string? SpriteName => spriteName;

    public override AddressableSprite TransientInstance => new AddressableSpriteFromNamedAtlas(this);

    public override Task<bool> Exists() =>
        string.IsNullOrEmpty(atlasAddress) || string.IsNullOrEmpty(spriteName) ? Task.FromResult(false) : AddressableAssetUtils.AssetExists(atlasAddress);

    /// <summary>
    /// The base check looks for the joined address, such as "a/b" for folder "a" and name "b", and
    /// a miss returns null before any lease is taken.
    /// </summary>
    protected override async Task<Picture?> DoLoad() => await base.Exists() ? await base.DoLoad() : null;
}
