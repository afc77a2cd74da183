using Vorlane.Clans.Controller.Chat.Stickers;
using Vorlane.Clans.Model.Stickers;
using Vorlane.GameCore.Features.Alerts;

namespace Vorlane.Clans.Controller;

/// <summary>The dialogs of the chats: the sticker the player has been given.</summary>
public static class ChatDialogs
{
    public static CoreAlertsParams AddTo(CoreAlertsParams dialogs) => dialogs
        .Add<NewStickerAlert>(_ => NewStickerAlertTemplate.Build());
}
