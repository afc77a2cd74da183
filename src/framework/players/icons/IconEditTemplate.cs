/*
 * Lays out the avatar editor and hands its three buttons and its picture to the IconEditController
 * that drives them. Framed also serves on its own, giving its caller the image inside the ring to
 * fill.
 */
namespace Vorlane.GameCore.Icons;

/// <summary>A round avatar between two arrows, with a button for a random one on its rim.</summary>
public static class IconEditTemplate
{
    /// <summary>
    /// The set of avatars is not supplied here: call Inject on the result before it starts, because
    /// an editor without an icon then draws a random one and needs the set's count.
    /// </summary>
    public static IconEditController Build(float size = 128) =>
        Kit.Center(
            Kit.IconButton("chevron_left").Named("previousAvatarButton").As(out var previous),
            Framed(size, out var image).Holding(Die().At(Anchor.BottomRight, 6, -4).As(out var random)),
            Kit.IconButton("chevron_right").Named("nextAvatarButton").As(out var next))
        .Named("avatarEditor").Spaced(20)
        .Add(new IconEditController(previous, next, random, image));

    /// <summary>An empty avatar in its ring.</summary>
    public static Box Framed(float size, out Image image) =>
        Kit.Box(Theme.Well, Box.Round).Named("avatar").Sized(size)
            .Outlined(Theme.Gold, 2).Set(ring => ring.Shadow = Theme.CardShadow)
            .Holding(Kit.Picture(fit: ImageFit.Cover, radius: size / 2).Fill(5).As(out image));

    /// <summary>
    /// The Button sits on the outer object, sized to Theme.TapTarget, and not on the gold disc
    /// within it.
    /// </summary>
    private static Button Die() =>
        new SceneObject("randomAvatarButton", Kit.Box(Theme.Gold, Box.Round).Fill(4), Kit.Icon("dice", color: Theme.Night))
            .Sized(Theme.TapTarget).Add(new Button());
}
