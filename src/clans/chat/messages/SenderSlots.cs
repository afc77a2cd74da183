using Vorlane.GameServer.Views.Icons;
using Vorlane.UI;

namespace Vorlane.Clans.Controller.Chat.Messages;

/// <summary>The sender's line that the views of a player's own entries share: name, avatar, rank, badge, the header and its time.</summary>
public sealed record SenderSlots(
    Label Nickname, PredefinedIconView? Icon, Image? Rank, SceneObject? Badge, AddressableSpriteView? BadgeImage, SceneObject? Header, Label? Date,
    BubbleSide? Side);
