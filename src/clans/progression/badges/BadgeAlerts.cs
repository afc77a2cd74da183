using Vorlane.GameCore.Features.Alerts;
using Vorlane.UI;

namespace Vorlane.Clans.Model.Badges;

/// <summary>A dialog that shows a badge. It owns <see cref="BadgeIcon"/> and disposes of it.</summary>
public abstract class BadgeAlert(AddressableSprite? badgeIcon, string? description, bool newAward) : Alert
{
    public override AlertKinds Kind => AlertKinds.Default | AlertKinds.Badge;

    public AddressableSprite? BadgeIcon => badgeIcon;

    /// <summary>Shown as it is.</summary>
    public string? Description => description;

    /// <summary>The badge was just earned, rather than looked at.</summary>
    public bool NewAward => newAward;
}

public sealed class PlayerBadgeAlert(AddressableSprite? badgeIcon, string? description, bool newAward) : BadgeAlert(badgeIcon, description, newAward);

public sealed class ClanBadgeAlert(AddressableSprite? badgeIcon, string? description, bool newAward) : BadgeAlert(badgeIcon, description, newAward);

/// <summary>A player badge level just reached or bought; confirming the dialog makes it the active badge.</summary>
public sealed class NewPlayerBadgeAlert(string badgeId, int badgeLevel, int badgeOffset) : Alert
{
    public override AlertKinds Kind => AlertKinds.Default | AlertKinds.Badge;

    public string BadgeId => badgeId;

    public int BadgeLevel => badgeLevel;

    /// <summary>A <see cref="GameCore.Adapters.BadgeOffsetType"/> value, added to the level where the picture and text are looked up.</summary>
    public int BadgeOffset => badgeOffset;
}
