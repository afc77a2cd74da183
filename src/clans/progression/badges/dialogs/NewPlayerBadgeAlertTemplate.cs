/*
 * Builds the new badge dialog's scene tree and hands its parts to the controllers that fill them.
 * The preview row comes first, because its controller must exist before the dialog's own can take
 * it. The badge's pictures and text arrive only when NewPlayerBadgeAlertController shows an alert.
 */
using Vorlane.Clans.Controller;
using Vorlane.GameCore.Features.Localization;
using Vorlane.UI;

namespace Vorlane.Clans.Model.Badges;

/// <summary>A new badge in a glow over the card, its level's text, and the player's name with the badge beside it, as others would see it.</summary>
public static class NewPlayerBadgeAlertTemplate
{
    private const float BadgeSize = 30;

    public static NewPlayerBadgeAlertController Build()
    {
        var preview = Kit.Row(
                ClanKit.Avatar(40, out var avatar),
                Kit.Text(Theme.Heading).Named("nickname").Lines(1).As(out var nickname),
                Kit.Picture().Named("badgeIcon").Sized(BadgeSize).Add(new AddressableSpriteView()).As(out var badgeIcon))
            .Named("player").Spaced(Theme.SmallGap).Padded(Theme.Gap, 6).Centered().Backed(Theme.Well, Box.Round);
        // The badge's place goes in twice: as the object switched on, and as the view that takes
        // the small picture.
        var info = preview.Add(new PlayerInfoBadgeController(nickname, avatar, badgeIcon.Object, badgeIcon));
        // Building the tree fills the out variables that Add then uses. Both close and later go in
        // as close buttons, so neither changes the active badge, as confirm does.
        return Kit.Dialog("newPlayerBadgeDialog", out var fade,
                Kit.ArtCard(BadgeAlertTemplate.Pin(Theme.Rose, out var badge),
                    Kit.CloseCross().As(out var close),
                    Kit.Term(BadgeAlertController.NewBadgeTitleKey, Theme.Overline with { Size = 14, Color = Theme.Gold, LetterSpacing = 1.2f },
                        Modificator.ToUpper).Named("title").Centered().Lines(2),
                    Kit.Message().Named("description").Lines(4).Tinted(Theme.Text).As(out var description),
                    Kit.Center(preview),
                    Kit.Message("CLANS_BADGES_NEW_BADGE_HINT").Lines(3),
                    Kit.Actions(
                        Kit.Button(ButtonStyle.Main, "CLANS_BADGES_WEAR").Named("confirmButton").As(out var confirm),
                        Kit.Button(ButtonStyle.Plain, "VLGC_NOT_NOW").Named("cancelButton").As(out var later))))
            .Add(new NewPlayerBadgeAlertController(fade, badge, description, confirm, [close, later], info));
    }
}
