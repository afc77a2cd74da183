using Vorlane.Clans.Model.Badges;
using Vorlane.GameCore.Adapters;
using Vorlane.UI;

namespace Vorlane.Clans.Controller.Badges;

/// <summary>
/// A cell of a sectioned page that shows its level's text: locked and grey while it aims at a level still to reach, and opening the
/// badge's about dialog once reached. Unlike a plain cell, it shows level 1 of a badge that is not owned.
/// </summary>
public abstract class SectionedBadgeCell<TBadge>(AddressableSpriteView iconImage, Label descriptionText, Button alertButton)
    : LockableBadgeCell<TBadge>(iconImage)
    where TBadge : IBadge
{
    public override void UpdateView()
    {
        if (GameBadge is not { } gameBadge || Storage is not { } storage)
            return;
        Locked = SpawnType == BadgeSpawnType.CanGetRoot;
        var offset = (int)(Locked ? BadgeOffsetType.NextIcon : BadgeOffsetType.CurrentIcon);
        descriptionText.Text = storage.GetLocalizedDescription(gameBadge.Id, offset, CurrentLevel, gameBadge) ?? "";
        IconImage.SetSprite(storage.BadgeDataContainer.GetMediumSprite(gameBadge.Id, CurrentLevel, offset));
    }

    /// <summary>The about dialog of a badge of this storage's kind.</summary>
    protected abstract BadgeAlert CreateAboutAlert(AddressableSprite? picture, string? text);

    protected override void OnCreate() => alertButton.Clicked += OnAlertButtonClicked;

    private void OnAlertButtonClicked()
    {
        if (Locked || GameBadge is null)
            return;
        var (picture, text) = About();
        Alerts?.AddAlert(CreateAboutAlert(picture, text));
    }
}

/// <summary>A cell of the player's badges to earn and earned.</summary>
public sealed class InfoBadgeController(AddressableSpriteView iconImage, Label descriptionText, Button alertButton)
    : SectionedBadgeCell<PlayerBadge>(iconImage, descriptionText, alertButton)
{
    protected override BadgeAlert CreateAboutAlert(AddressableSprite? picture, string? text) => new PlayerBadgeAlert(picture, text, newAward: false);
}

/// <summary>A cell of a clan's badges to earn and earned.</summary>
public sealed class ClanBadgeController(AddressableSpriteView iconImage, Label descriptionText, Button alertButton)
    : SectionedBadgeCell<ClanBadge>(iconImage, descriptionText, alertButton)
{
    protected override BadgeAlert CreateAboutAlert(AddressableSprite? picture, string? text) => new ClanBadgeAlert(picture, text, newAward: false);
}
