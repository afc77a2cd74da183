namespace Vorlane.UI;

/// <summary>The large and the small picture of a currency, a resource or an avatar.</summary>
public sealed record SpritePack(PictureReference? BigIcon, PictureReference? SmallIcon)
{
    /// <summary>One picture for both sizes.</summary>
    public SpritePack(string address)
        : this(new PictureReference(address), new PictureReference(address))
    {
    }
}
