namespace Vorlane.Clans.Model.Stickers;

/// <summary>Listed for everybody, free at a price of 0; or listed only once the player owns it.</summary>
public enum StickerType
{
    Buyable = 0,
    Hided = 1,
}

/// <summary>One sticker of a loaded pack. Its picture belongs to the pack's bundle, and dies with it when the packs are unloaded.</summary>
public sealed class StickerData
{
    private readonly PLong price;

    public StickerData(string id, long price, Picture? picture, StickerType stickerType) =>
        (Id, this.price, Picture, StickerType) = (id, price, picture, stickerType);

    public StickerData(StickerData other) : this(other.Id, other.Price, other.Picture, other.StickerType)
    {
    }

    /// <summary>Unique over all packs; the id that the server and the chat's entries carry.</summary>
    public string Id { get; }

    /// <summary>In premium currency.</summary>
    public long Price => price;

    public Picture? Picture { get; }

    public StickerType StickerType { get; }
}

/// <summary>The stickers of one bundle, in the order its description lists them.</summary>
public sealed class StickerPack(string id, OrderedDictionary<string, StickerData> stickers)
{
    public string Id { get; } = id;

    public OrderedDictionary<string, StickerData> Stickers { get; } = stickers;
}
