using Vorlane.UI;

namespace Vorlane.Resolutor;

/// <summary>An atlas that its owner fills; a later picture replaces an earlier one of the same name.</summary>
public sealed class EditableAtlas : Atlas
{
    private readonly Dictionary<string, Picture> sprites = [];

    public override Task<Picture?> Get(string name) => Task.FromResult(sprites.GetValueOrDefault(name));

    public override AddressableSprite GetAddressableSprite(string name) => new DirectReferenceSprite(sprites.GetValueOrDefault(name));

    public void AddSprite(Picture? sprite)
    {
        if (sprite is { IsDestroyed: false })
            sprites[sprite.Name] = sprite;
    }

    /// <summary>Takes the pictures among the assets.</summary>
    public void AddSprites(IEnumerable<object?>? assets)
    {
        foreach (var sprite in assets?.OfType<Picture>() ?? [])
            AddSprite(sprite);
    }
}
