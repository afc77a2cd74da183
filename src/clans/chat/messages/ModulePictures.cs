using Vorlane.Clans.Model.Stickers;
using Vorlane.GameCore.Adapters;
using Vorlane.UI;

namespace Vorlane.Clans.Controller.Chat.Messages;

// What the chat asks of the badges, perks and sticker modules. A module that is switched off, or has no picture, answers "unknown";
// the views then hide the picture, the perk or the button.

/// <summary>The stickers that the chat can draw: those of the packs' catalogue.</summary>
public static class StickerPictures
{
    /// <summary>Looked up at each use, since the packs' pictures are made anew whenever the packs load again.</summary>
    public static Picture? Of(StickersStorage? storage, string? stickerId) =>
        storage?.GetStickerData(stickerId)?.Picture is { IsDestroyed: false } picture ? picture : null;

    public static bool Knows(StickersStorage? storage, string? stickerId) => storage?.GetStickerData(stickerId) is not null;
}

/// <summary>The pictures and words of player and clan badges, at a level's own picture.</summary>
public static class BadgePictures
{
    private const int OwnLevel = (int)BadgeOffsetType.CurrentIcon;

    public static AddressableSprite? SmallIcon(IBadgePictures? badges, string badgeId, int level) => badges?.GetSmallSprite(badgeId, level, OwnLevel);

    public static AddressableSprite? MediumIcon(IBadgePictures? badges, string badgeId, int level) => badges?.GetMediumSprite(badgeId, level, OwnLevel);

    /// <summary>A level is described by the words of the level below it, never below the first.</summary>
    public static string Description(IBadgePictures? badges, string badgeId, int level) => badges?.Describe(badgeId, level, OwnLevel) ?? "";
}

/// <summary>The pictures of the clan perks that the chat can show.</summary>
public static class PerkPictures
{
    /// <summary>The clan's perk point.</summary>
    public static SpritePack PointPack { get; } = new(new("clans/perks/point_large"), new("clans/perks/point"));
}
