using Vorlane.Clans.Model.Stickers;

namespace Vorlane.Clans.Controller.Chat.Stickers;

/// <summary>The strip of stickers: the owned ones first, the most sent leading, then the others. Its buttons are made once.</summary>
public sealed class StickerPackController(Func<StickerButton> stickerButton, StackLayout stickersRootLayoutGroup) : Component
{
    private Dictionary<string, StickerButton>? stickerButtons;

    public event Block<StickerPressEventArgs>? OnStickerClicked;

    public StackLayout StickersRootLayoutGroup => stickersRootLayoutGroup;

    /// <summary>In their order in the strip; none before the strip is made.</summary>
    public IEnumerable<StickerButton>? StickerButtons => stickerButtons?.Values.OrderBy(button => button.Object.SiblingIndex);

    /// <summary>A hidden sticker that the player does not own gets no button.</summary>
    public void Initialize(IEnumerable<StickerData> stickers, StickersStorage storage)
    {
        stickerButtons = [];
        foreach (var sticker in stickers.Where(storage.CheckStickerToShow))
        {
            var button = stickersRootLayoutGroup.Object.Attach(stickerButton());
            button.Initialize(sticker, storage);
            button.OnButtonClicked += args => OnStickerClicked.SafeInvoke(args);
            stickerButtons.TryAdd(sticker.Id, button);
        }

        UpdateView();
    }

    public void UpdateView()
    {
        if (stickerButtons is null)
            return;
        var order = stickerButtons.Values.OrderByDescending(button => button.StickerIsOwned).ThenByDescending(button => button.StickerUsageCount).ToList();
        for (var place = 0; place < order.Count; place++)
        {
            order[place].Object.SiblingIndex = place;
            order[place].UpdateView();
        }
    }
}
