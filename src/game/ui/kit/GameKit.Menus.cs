using Vorlane.Game.Configs;
using Vorlane.Game.Shop;
using static Vorlane.Game.UI.Step;

namespace Vorlane.Game.UI;

// The pieces that the menus, the shop and their popups have in common.
public static partial class GameKit
{
    public const float TabBarHeight = 60;

    /// <summary>A tab's screen: the logo beside the currency bar, and the body between the two bars.</summary>
    public static Canvas Tab(string name, SceneObject body, params IEnumerable<SceneObject> above) =>
        Screen(name,
            Kit.Ground(Kit.Layer("safe",
                body.Fill(new Insets(Top: TopBarHeight, Bottom: TabBarHeight)).With(new Entrance(rise: 12)),
                Kit.Shade(Theme.Dusk, Theme.Dusk.WithAlpha(0)).DockTop(8, new Insets(Top: TopBarHeight)),
                Kit.Picture("app/logo").Named("logo").Sized(44).At(Anchor.TopLeft, 12, -6)).Holding(above).InSafeArea()));

    /// <summary>The title of a tab or of a part of one, over a line that explains it.</summary>
    public static StackLayout Headline(string titleKey, string noteKey) =>
        Kit.Column(Kit.Term(titleKey, Theme.Headline).Lines(1), Kit.Term(noteKey, Theme.Caption).Lines(1)).Spaced(0);

    /// <summary>A dialog card over the dimmed screen, with a cross in its corner. The cross is left for the caller to wire.</summary>
    public static Canvas Popup(string name, out CanvasGroup fader, out PointerEvents cross, params IEnumerable<SceneObject> content) =>
        Screen(name,
            Kit.Dialog("popup", out _,
                Kit.DialogCard(content).With(new Entrance(rise: 24))
                    .Holding(cross = IconButton("close").Named("backButton").Floating().At(Anchor.TopRight, -4, -4)))
                .With(new Entrance())).Fading(out fader);

    /// <summary>A picture in its own light, as tall as <paramref name="size"/>, to head a popup.</summary>
    public static Halo Showcase(Image picture, Color light, float size) =>
        new SceneObject("showcase",
            Kit.Light("glow").Sized(size * 1.7f).As(out var glow),
            Kit.Light("rays").Sized(size * 1.5f).As(out var rays),
            picture).Tall(size).Add(new Halo(glow, rays)).Set(halo => halo.Light(light));

    /// <summary>How much of a chapter has been read, on a track that shows over a dark picture.</summary>
    public static Slider ReadingBar() =>
        Kit.ProgressBar(Theme.Gold).Set(bar => bar.Object.Require<Box>().Color = Color.White.WithAlpha(0.18f));

    /// <summary>One burst for each time that it is played.</summary>
    public static Particles Sparks(float speed) =>
        Emitter(new Particles("effects/spark") { Burst = 24, Duration = 0.1f, Speed = speed, Size = 20 }, Theme.Paper);

    /// <summary>A few words in capitals on a pill.</summary>
    public static StackLayout Tag(string icon, Label words, Color ink, Color? ground = null) =>
        Kit.Chip(ground ?? Theme.Glass, Kit.Icon(icon, 13, ink), words.Tinted(ink));

    /// <summary>A clock and the time left, hidden until it counts.</summary>
    public static TimerContainer Countdown(string icon, Color ink, Color? ground = null) =>
        Tag(icon, Kit.Text(Theme.Overline).Named("time").Info().As(out var time).Text, ink, ground).Named("countdown").Hidden()
            .Add(new TimerContainer(time));

    /// <summary>A button that names its action and what that costs.</summary>
    public static PointerEvents PriceButton(ButtonStyle style, string key, CurrencyType currency, out Image icon, out Label price) =>
        Kit.ButtonFace(style,
            Kit.ButtonLabel(style, key),
            Kit.Chip(Theme.Night.WithAlpha(0.85f), icon = CurrencyIcon.Of(currency, 20), price = Kit.Text(Theme.Strong).Named("price"))
                .Padded(8, 0).Tall(28)).Tappable();

    /// <summary>Opens another screen on a tap.</summary>
    public static PointerEvents Opening(this PointerEvents button, RouterLink link, AudioType sound) =>
        button.With(new GoToRout(link) { AudioType = sound });

    /// <summary>Springs a piece up from nothing.</summary>
    public static Animator Springing(this IPlaced piece) => piece.Animate(Scale(0.4f), Scale(1, Theme.Slow).Eased(Ease.OutBack).Waited());
}
