using Vorlane.Resolutor;

namespace Vorlane.UI;

/// <summary>Shows pictures of an atlas in an image by name. One that arrives after a newer one was asked for is dropped.</summary>
internal sealed class AtlasImage(Image image, Atlas atlas)
{
    private readonly (string? Address, Picture? Picture) original = (image.Address, image.Picture);
    private int request;

    /// <summary>No name brings back what the image showed at first.</summary>
    public async Task Show(string? name)
    {
        var mine = ++request;
        var picture = string.IsNullOrEmpty(name) ? original.Picture : await atlas.Get(name);
        if (mine != request || image.IsDestroyed)
            return;

        if (string.IsNullOrEmpty(name) && original.Address is not null)
            image.Address = original.Address;
        else
            image.Picture = picture;
    }

    public static AtlasImage? OfCore(Image? image) =>
        image is not null && UICache.Instance.TakeAtlas(CoreCache.CacheKey) is { } atlas ? new AtlasImage(image, atlas) : null;
}
