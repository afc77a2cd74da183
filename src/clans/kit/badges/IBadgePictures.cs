using Vorlane.GameCore.Adapters;
using Vorlane.GameCore.Features.Alerts;
using Vorlane.UI;

namespace Vorlane.Clans;

/// <summary>
/// The badges of players or of clans as any screen shows them: a badge's pictures and words at a level, its own dialog, and word
/// whenever they change. A <c>badgeOffset</c> is a <see cref="GameCore.Adapters.BadgeOffsetType"/> value, added to the level.
/// </summary>
public interface IBadgePictures
{
    /// <summary>A fresh handle for the view that shows it; none for an unknown badge or a level beyond the last.</summary>
    AddressableSprite? GetSmallSprite(string id, int level, int badgeOffset);

    /// <inheritdoc cref="GetSmallSprite"/>
    AddressableSprite? GetMediumSprite(string id, int level, int badgeOffset);

    /// <inheritdoc cref="GetSmallSprite"/>
    AddressableSprite? GetLargeSprite(string id, int level, int badgeOffset);

    /// <summary>The words of the badge at that level; none for a badge that is not configured.</summary>
    string? Describe(string id, int level, int badgeOffset);

    /// <summary>The badge's own dialog at that level, as one already won, for the caller to show.</summary>
    Alert About(string id, int level);

    /// <summary>The badges owned or shown changed.</summary>
    event Block? OnBadgesUpdate;
}

/// <summary>The badges' pictures, read back from the state while their modules are on.</summary>
public static class KitModules
{
    extension(IState state)
    {
        public IBadgePictures? BadgePictures => state.PlayerBadgesStorage as IBadgePictures;

        public IBadgePictures? ClanBadgePictures => state.ClanBadgesStorage as IBadgePictures;
    }
}

/// <summary>The badge a player wears, as every row, card and header beside a nickname shows it.</summary>
public static class WornBadges
{
    /// <summary>The small picture of the worn badge at its own level; none when none is worn, without pictures, or for an unknown badge.</summary>
    public static AddressableSprite? Worn(this IBadgePictures? pictures, ActiveBadge? badge) =>
        badge is { Id: { Length: > 0 } id } ? pictures?.GetSmallSprite(id, badge.Level, (int)BadgeOffsetType.CurrentIcon) : null;
}
