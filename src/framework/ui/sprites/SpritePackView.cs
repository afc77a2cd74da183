namespace Vorlane.UI;

/// <summary>Shows the large or the small picture of a pack in the image on its object.</summary>
public sealed class SpritePackView(bool bigImage = false) : Component
{
    public void SetSpritePack(SpritePack? pack)
    {
        var image = Object.Require<Image>();
        if ((bigImage ? pack?.BigIcon : pack?.SmallIcon) is { } picture)
            image.Address = picture.Address;
        else
            image.Picture = null;
    }
}
