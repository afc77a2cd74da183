using Vorlane.UI;

namespace Vorlane.Resolutor;

/// <summary>Pictures of the interface by name.</summary>
public abstract class Atlas
{
    /// <summary>The atlas keeps the picture alive. Null when it has none of that name.</summary>
    public abstract Task<Picture?> Get(string name);

    /// <summary>A handle that the caller loads and disposes of.</summary>
    public abstract AddressableSprite GetAddressableSprite(string name);
}
