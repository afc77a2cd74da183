namespace Vorlane.Clans.Model.Stickers;

public interface IStickerPacksStorageState
{
    StickerPacksStorageConfig Config { get; }

    IReadOnlyDictionary<string, OwnedSticker> StickersById { get; }
}

/// <summary>The stickers the player owns. Nothing takes one away, and their counts only grow.</summary>
public sealed class StickerPacksStorageState(StickerPacksStorageConfig config) : IStickerPacksStorageState
{
    private readonly OrderedDictionary<string, OwnedSticker> stickersById = [];

    public StickerPacksStorageConfig Config => config;

    public IReadOnlyDictionary<string, OwnedSticker> StickersById => stickersById;

    public int TotalUsageCount => stickersById.Values.Sum(sticker => sticker.UsageCount);

    public void AddOwnedSticker(string id) => stickersById.TryAdd(id, new OwnedSticker(id));

    /// <summary>An id that is owned already keeps its count.</summary>
    public void Restore(OwnedSticker sticker) => stickersById.TryAdd(sticker.Id, sticker);
}

/// <summary>Why the stickers changed: a catalogue built at loading is not worth writing the save for.</summary>
public sealed class SaveEventArgs
{
    private SaveEventArgs(bool onInitializing) => OnInitializing = onInitializing;

    public static SaveEventArgs SaveOnInitializing { get; } = new(true);

    public static SaveEventArgs DefaultSave { get; } = new(false);

    public bool OnInitializing { get; }
}
