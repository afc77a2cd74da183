using Vorlane.UI;

namespace Vorlane.GameCore.Features.PVPArena;

/// <summary>The pieces that the arena's dialogs share.</summary>
internal static class PVPArenaDialogKit
{
    /// <summary>A badge given by the one who raises the dialog, standing on the card's edge in a light of its own.</summary>
    public static SceneObject Badge(Color glow, out AddressableSpriteView badge) =>
        new SceneObject("badge",
            Kit.Light("glow").Sized(240).Tinted(glow.WithAlpha(0.45f)).At(Anchor.Center),
            Kit.Picture().Named("badgeImage").Sized(132).At(Anchor.Center).Add(new AddressableSpriteView()).As(out badge));

    /// <summary>A league's badge shown in a light of <paramref name="glow"/>, under a title, with its text and one button that closes it.</summary>
    public static T BadgeDialog<T>(string name, Color glow, string titleKey,
        Func<CanvasGroup, AddressableSpriteView, Label, Button, Button, T> controller) where T : Component =>
        Kit.Dialog(name, out var fade,
            Kit.ArtCard(Badge(glow, out var badge),
                Kit.CloseCross().As(out var close),
                Kit.Title(titleKey),
                Description().As(out var description),
                Kit.Actions(OkButton().As(out var ok))))
        .Add(controller(fade, badge, description, ok, close));

    public static Label Description() => Kit.Message().Named("description").Lines(4);

    public static Button OkButton() => Kit.Button(ButtonStyle.Main, "UNDERSTANDABLY").Named("okButton");
}
