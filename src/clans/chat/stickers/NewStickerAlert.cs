using Vorlane.GameCore.Features.Alerts;

namespace Vorlane.Clans.Model.Stickers;

/// <summary>Presents a sticker that the player has been given. Held back with badges and prizes.</summary>
public sealed class NewStickerAlert(string stickerId, string description) : Alert
{
    public override AlertKinds Kind => AlertKinds.Default | AlertKinds.Badge;

    public string StickerId => stickerId;

    public string Description => description;
}
