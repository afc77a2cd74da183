using Vorlane.GameCore.Features.Alerts;

namespace Vorlane.Clans.Model.Stickers;

/// <summary>Presents a sticker that the player has been given. A hold on badges does not keep it back.</summary>
public sealed class NewStickerAlert(string stickerId, string description) : Alert
{
    public string StickerId => stickerId;

    public string Description => description;
}
