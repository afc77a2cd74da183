using Vorlane.UI;

namespace Vorlane.Clans.Model.Badges;

/// <summary>A badge's dialog: the pin standing on the card's edge in a glow, its title, its level's text and one button.</summary>
public static class BadgeAlertTemplate
{
    public static BadgeAlertController Player() => Build("playerBadgeDialog", Theme.Rose);

    /// <summary>A clan's badge shines gold, as the clan's own things do.</summary>
    public static BadgeAlertController Clan() => Build("clanBadgeDialog", Theme.Gold);

    private static BadgeAlertController Build(string name, Color glow) =>
        Kit.Dialog(name, out var fade,
            Kit.ArtCard(Pin(glow, out var badge),
                Kit.Text(Theme.Overline with { Size = 14, Color = Theme.Gold, LetterSpacing = 1.2f }).Named("title").Centered().Lines(2).As(out var title),
                Kit.Message().Named("description").Lines(4).Tinted(Theme.Text).As(out var description),
                Kit.Actions(Kit.Button(ButtonStyle.Main, out var buttonText).Named("confirmButton").As(out var confirm))))
        .Add(new BadgeAlertController(fade, badge, description, confirm, title, buttonText));

    /// <summary>The big picture of a badge, with a light of its own behind it.</summary>
    internal static SceneObject Pin(Color glow, out AddressableSpriteView badge) =>
        new SceneObject("badge",
            Kit.Light("glow").Sized(240).Tinted(glow.WithAlpha(0.45f)).At(Anchor.Center),
            Kit.Picture().Named("badgeImage").Sized(132).At(Anchor.Center).Add(new AddressableSpriteView()).As(out badge));
}
