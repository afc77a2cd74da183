using Vorlane.Clans.Model.Stickers;

namespace Vorlane.Clans.Controller.Chat.Stickers;

/// <summary>A tapped sticker, and whether the player owns it.</summary>
public sealed record StickerPressEventArgs(string StickerId, bool StickerIsOwned);

/// <summary>
/// One sticker of the strip: in colour when owned, else greyed under an add mark. It keeps the sticker's id and looks the sticker up at
/// every refresh, since the packs' pictures are made anew each time the packs load again.
/// </summary>
public sealed class StickerButton(Image stickerImage, Button sendStickerButton, SceneObject stickerAddGraphics) : Component
{
    private OwnedSticker? ownedSticker;
    private StickersStorage? storage;

    public event Block<StickerPressEventArgs>? OnButtonClicked;

    public string StickerId { get; private set; } = "";

    public Image StickerImage => stickerImage;

    public SceneObject StickerAddGraphics => stickerAddGraphics;

    /// <summary>Found once the player owns the sticker, and kept.</summary>
    public OwnedSticker? OwnedSticker => ownedSticker ??= storage?.GetOwnedSticker(StickerId);

    public bool StickerIsOwned => OwnedSticker is not null;

    public int StickerUsageCount => OwnedSticker?.UsageCount ?? 0;

    public void Initialize(StickerData stickerData, StickersStorage stickersStorage)
    {
        (StickerId, storage, ownedSticker) = (stickerData.Id, stickersStorage, null);
        UpdateView();
    }

    public void UpdateView()
    {
        stickerImage.Picture = storage?.GetStickerData(StickerId)?.Picture is { IsDestroyed: false } picture ? picture : null;
        if (StickerIsOwned)
            SetUnlocked();
        else
            SetLocked();
    }

    public void SetLocked()
    {
        stickerImage.IsGrey = true;
        stickerImage.Alpha = 0.55f;
        stickerAddGraphics.Active = true;
    }

    public void SetUnlocked()
    {
        stickerImage.IsGrey = false;
        stickerImage.Alpha = 1;
        stickerAddGraphics.Active = false;
    }

    protected override void OnCreate() => sendStickerButton.Clicked += () => OnButtonClicked.SafeInvoke(new StickerPressEventArgs(StickerId, StickerIsOwned));
}
