namespace Vorlane.Clans.Controller.Chat.Messages;

/// <summary>A sticker under its sender's header, without a bubble: stickers have a white edge of their own.</summary>
public static class StickerMessageTemplate
{
    public static StickerMessage Build()
    {
        var sticker = Kit.Picture().Named("sticker").Sized(104).With(new MessageWithContextMenu { Feedback = Feedback.Lift });
        return TextMessageTemplate.Line("stickerMessage", sticker.Object, null, sender => new StickerMessage(sender, sticker));
    }
}
