namespace Vorlane.Resolutor;

/// <summary>Gives the image on its object a picture of the atlas under its key, unless it has one, and then removes itself.</summary>
public sealed class ImageScaler(string spriteName) : Component
{
    public string Key { get; set; } = "";

    public Image Image => Object.Require<Image>();

    public static bool TryToCheckMode() => false;

    protected override void OnStart()
    {
        if (Image.Picture is not null || Image.Address is not null)
            Remove();
        else if (UICache.Instance.TakeAtlas(Key) is { } atlas)
            Fill(atlas, Image).Forget();
    }

    private async Task Fill(Atlas atlas, Image image)
    {
        var sprite = await atlas.Get(spriteName);
        if (!IsDestroyed && !image.IsDestroyed)
        {
            image.Picture = sprite;
            Remove();
        }
    }
}
