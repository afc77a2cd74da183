/*
 * Builds the new sticker dialog and hands its sheet, labels, picture and accept button to the
 * controller, which fills in the sticker.
 */
namespace Vorlane.Clans.Controller.Chat.Stickers;

public static class NewStickerAlertTemplate
{
    /// <summary>
    /// Picture and description start without content; the scrim's fade becomes the controller's
    /// BgCanvas, starting at 0.
    /// </summary>
    public static NewStickerAlertController Build() =>
        Kit.Layer("newStickerDialog",
            Kit.Scrim().Fading(out var dim, 0),
            Kit.Sheet(out var sheet, art: null,
                Kit.Center(Kit.Picture().Named("sticker").Sized(160).As(out var picture)),
                Kit.Title("CHAT_STICKER_NEW_TITLE"),
                Kit.Message().Named("description").Lines(3).As(out var description),
                Kit.Actions(Kit.Button(ButtonStyle.Main, "CHAT_STICKER_NEW_OK").Named("acceptButton").As(out var accept))))
        .Add(new NewStickerAlertController(sheet, description, picture, accept) { BgCanvas = dim });
}
