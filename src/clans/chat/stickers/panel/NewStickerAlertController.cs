/*
 * Fills the sheet from the current alert and the sticker catalogue, and fills it again each time
 * the storage raises OnStickersUpdated, which it also does when packs finish loading.
 */
using Vorlane.Clans.Model.Stickers;
using Vorlane.GameCore.Features.Alerts;

namespace Vorlane.Clans.Controller.Chat.Stickers;

/// <summary>Presents a sticker the player has been given. While it is up it keeps the packs' pictures loaded.</summary>
public sealed class NewStickerAlertController(SceneObject sheet, Label description, Image picture, Button acceptButton)
    : SlidingAlertController<NewStickerAlert>(sheet, acceptButton)
{
    private StickersStorage? stickers;

    public override void UpdateView()
    {
        description.Text = Alert?.Description ?? "";
        // An unknown sticker or a destroyed picture leaves the image empty until a later refresh.
        picture.Picture = stickers?.GetStickerData(Alert?.StickerId)?.Picture is { IsDestroyed: false } shown ? shown : null;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        stickers = ClanCore.Instance?.State.Stickers;
        // OnDestroy must match this call, or the storage's count stays above 0 and the packs stay
        // loaded.
        stickers?.LoadStickersFromCache();
        stickers?.OnStickersUpdated += Refresh;
    }

    protected override void OnDestroy()
    {
        stickers?.OnStickersUpdated -= Refresh;
        stickers?.UnloadCachedStickers();
        base.OnDestroy();
    }

    private void Refresh(SaveEventArgs args) => UpdateView();
}
