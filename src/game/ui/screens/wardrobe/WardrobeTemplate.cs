/*
 * Builds the wardrobe screen and returns its panel ready wired. Build first makes the scene
 * objects, catching in out variables those that are needed later, then the animators that move
 * them, and last hands both to a WardrobePanel. The order matters, since an animator is made from
 * the object it moves. Change and Arrow make the paired animators for a step and for the arrows,
 * and Dot makes one page dot.
 */
using Vorlane.Game.Shop;
using Vorlane.Game.UI.StoryUI;
using static Vorlane.Game.UI.Step;
using static Vorlane.GameCore.Features.Localization.Modificator;

namespace Vorlane.Game.UI.Wardrobe;

internal static class WardrobeTemplate
{
    /// <summary>Where the figure ends, just inside the dark foot of the screen.</summary>
    private const float Floor = 136;

    /// <summary>
    /// Sideways distance of a change: for the next outfit the old figure goes to -90 while the new
    /// one comes in from 90.
    /// </summary>
    private const float Travel = 90;
    /// <summary>
    /// The new figure slides in for all of it. The old one fades out in half, 0.13 s, and jumps
    /// back to the middle after a pause of three quarters, 0.195 s, when it can no longer be seen.
    /// </summary>
    private const float ChangeSeconds = 0.26f;

    public static WardrobePanel Build()
    {
        var room = Kit.Picture("screens/dressing_room", ImageFit.Cover).Named("room").Fill();
        // The shared parent lets the entrance and the final scaling move all three figures
        // together, while a change moves two of them separately within it.
        var figures = new SceneObject("figures", PersonTemplate.Figure("echo", alpha: 0).As(out var mask),
                PersonTemplate.Figure("old").As(out var old),
                PersonTemplate.Figure("new", alpha: 0).As(out var arriving))
            .Sized(324, 432).At(Anchor.Bottom, 0, Floor);
        var sparks = GameKit.Sparks(speed: 90).Sized(220, 120).At(Anchor.Center, 0, -70);
        var flash = Kit.Box(Theme.Paper).Named("flash").Fill().Untouchable().Fading(out _, 0);
        // Dot is passed as a method, not called, because the number of outfits is known only when
        // the panel calls Init.
        var dots = Kit.Center().Named("dots").Spaced(6).Tall(8).Add(new IndicationContainer(Dot));
        var buttons = Kit.Column(
            GameKit.Button(ButtonStyle.Main, "WARDROBE_WEAR").Named("acceptButton").As(out var accept),
            GameKit.PriceButton(ButtonStyle.Paid, "WARDROBE_BUY", CurrencyType.Crystal, out _, out var price)
                .Named("buyButton").As(out var buy))
            .Padded(new Insets(Top: 8));
        var bottom = Kit.Column(
            Kit.Term("WARDROBE_TITLE", Theme.Overline, ToUpper).Centered().Tinted(Theme.Gold),
            Kit.Title().Named("outfit").Lines(1).As(out var name),
            dots,
            buttons)
            .Named("bottom").Spaced(6).Padded(new Insets(24, 0, 24, 20)).DockBottom();
        var arrows = Kit.Layer("arrows",
            Arrow("chevron_left", Anchor.Left, 1, out var leftNudge, out var leftStop).Named("leftButton").As(out var left),
            Arrow("chevron_right", Anchor.Right, -1, out var rightNudge, out var rightStop).Named("rightButton").As(out var right));
        // Later children lie over earlier ones, so the buttons get taps before the swipe area
        // does. The dark box is 153 high and the shade starts at 152, an overlap of one that
        // leaves no gap.
        var screen = GameKit.Screen("wardrobe",
            Kit.Ground(room).As(out var ground),
            figures,
            Kit.Shade(Theme.Night.WithAlpha(0), Theme.Night).DockBottom(64, new Insets(Bottom: Floor + 16)),
            Kit.Box(Theme.Night).DockBottom(Floor + 17),
            sparks,
            Kit.Layer("swipeArea").Tappable(Feedback.None).As(out var swipe),
            Kit.Layer("safe", bottom, arrows, GameKit.BackButton().As(out var back)).InSafeArea(),
            flash).Fading(out var fader);

        // The echo is scaled along with its parent, so it grows to 1.05 times 1.22, about 1.28,
        // while the person reaches 1.05.
        var animations = new WardrobeAnimations
        {
            Start = screen.Animate(Fade(1, Theme.Transition),
                Run(figures.Animate(Move(0, Floor - 24), Move(0, Floor, Theme.Slow).Eased(Ease.OutQuart).Waited()), true)),
            LeftRightButtons = arrows.Animate(Run(leftNudge), Run(rightNudge)),
            ButtonsStop = [leftStop, rightStop],
            Description = name.Animate(Fade(0), Fade(1, ChangeSeconds).Waited()),
            ChangeLeft = Change(old, arriving, -Travel),
            ChangeRight = Change(old, arriving, Travel),
            ButtonScale = buttons.Animate(Scale(0.94f, Theme.Quick).Waited()),
            Blink = flash.Animate(Fade(0.35f, Theme.Quick).Waited(), Call(sparks.Play), Fade(0, Theme.Slow)),
            BottomContentFade = bottom.Animate(Fade(0, Theme.Transition)),
            PersonScale1 = figures.Animate(Scale(1.05f, 0.6f).Eased(Ease.OutCubic).Waited()),
            PersonScale2 = mask.Animate(Fade(0.6f), Scale(1.22f, 0.6f), Fade(0, 0.6f).Waited()),
            BackgroundFade = ground.Animate(Fade(0, 0.6f).Eased(Ease.InQuad)),
        };
        return screen.Add(new WardrobePanel(animations)
        {
            Fader = fader,
            BackButton = back,
            IndicationContainer = dots,
            LeftButton = left,
            RightButton = right,
            SwipeButton = swipe,
            AcceptButton = accept,
            PriceAcceptButton = buy,
            Price = price,
            ClothesName = name,
            OldPerson = old,
            NewPerson = arriving,
            PersonMask = mask,
        });
    }

    // The old figure ends back in the middle, unseen, where it takes over from the new one.
    private static ClothesChange Change(Figure old, Figure arriving, float shift) => new(
        old.Animate(Move(shift, 0, ChangeSeconds / 2).Eased(Ease.InQuad), Fade(0, ChangeSeconds / 2),
            Pause(ChangeSeconds * 0.75f), Move(0, 0)),
        arriving.Animate(Move(-shift, 0), Fade(1, ChangeSeconds * 0.75f), Move(0, 0, ChangeSeconds).Eased(Ease.OutCubic).Waited()));

    /// <summary>
    /// The factor inward is 1 at the left edge and -1 at the right, so one formula mirrors both:
    /// the left arrow sits at 6 and nudges to -5, the right one sits at -6 and nudges to 5.
    /// </summary>
    private static PointerEvents Arrow(string icon, Vector2 side, float inward, out Animator nudge, out Animator stop)
    {
        var face = Kit.Box(Theme.Glass, Box.Round).Sized(Theme.TapTarget).Holding(Kit.Icon(icon, 24));
        nudge = face.Animate(Move(-5 * inward, 0, Theme.Transition).Waited(), Move(0, 0, Theme.Transition).Waited());
        // The nudge is stopped first, or it would go on moving the face that this brings back to
        // 0.
        stop = face.Animate(Call(nudge.StopAnimation), Move(0, 0, Theme.Quick));
        return new SceneObject("arrow", face).Sized(56, 96).At(side, 6 * inward, 40).With(new Entrance()).Tappable();
    }

    private static IndicationItem Dot() =>
        Kit.Box(Theme.Raised, Box.Round).Named("dot").Sized(8)
            .Holding(Kit.Box(Theme.Gold, Box.Round).Fill().With(new Entrance()).Hidden().As(out var point)).Add(new IndicationItem(point));
}
