namespace Vorlane.UI;

/// <summary>Shows a sprite handle in the image on its object, and disposes of the handle when done with it.</summary>
public class AddressableSpriteView : Component
{
    private AddressableSprite? sprite;
    private int request;

    public AddressableSpriteView() => Own(R3.Disposable.Create(ClearSprite));

    public Image? Image => Object.Get<Image>();

    /// <summary>Takes over a fresh handle, unless its picture does not exist. Null only clears the view; the handle it holds changes nothing.</summary>
    public void SetSprite(AddressableSprite? addressableSprite)
    {
        // Cleared first, the handle would be released and then loaded again, with nobody left to release it.
        if (addressableSprite is not null && ReferenceEquals(addressableSprite, sprite))
            return;

        Clear();
        if (addressableSprite is not null)
            Show(addressableSprite, request).Forget();
    }

    public void Clear()
    {
        if (IsDestroyed)
            return;

        ClearSprite();
        Image?.Picture = null;
    }

    /// <summary>Gives up the handle and leaves the image alone.</summary>
    public void ClearSprite()
    {
        request++;
        sprite?.Dispose();
        sprite = null;
    }

    private async Task Show(AddressableSprite handle, int mine)
    {
        if (!await handle.Exists() || mine != request || IsDestroyed)
            return;

        sprite = handle;
        var picture = await handle.LoadAsync();
        if (mine != request)
            return;

        if (Image is { IsDestroyed: false } image)
            image.Picture = picture;
        else
            ClearSprite();
    }
}

/// <summary>Shows its own picture before its first frame.</summary>
public sealed class AutoAddressableSingleSpriteView(AddressableSingleSprite singleSprite) : AddressableSpriteView
{
    protected override void OnStart() => SetSprite(singleSprite.TransientInstance);
}
