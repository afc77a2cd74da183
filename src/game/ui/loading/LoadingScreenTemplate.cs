namespace Vorlane.Game.UI;

public static class LoadingScreenTemplate
{
    /// <summary>Above every screen of the game, and under the framework's dialogs.</summary>
    private const int SortOrder = 90;

    // A launch waits for two of these fades, and the way into a story for one.
    private const float FadeSeconds = Theme.Quick;
    private const int TipCount = 8;
    private const string Splash = "app/loading";
    private const string Logo = "app/logo";
    private const float LogoSide = 112;

    private static float LogoShare => LogoSide / Theme.Screen.Y;

    /// <summary>
    /// Loads the pictures of the first screen on this thread, so that its first frame shows it whole. Call it once the window
    /// is open, and dispose of it once the screen is built, which then holds them itself. One that fails is reported by its image.
    /// </summary>
    public static IDisposable Preload() => R3.Disposable.Combine(
        Pictures.LoadNow(Splash, 1), Pictures.LoadNow(Logo, LogoShare), Pictures.LoadNow(LightOf("rays")), Pictures.LoadNow(LightOf("glow")));

    public static ScreenFader Build()
    {
        var container = Kit.Layer("content",
            Shown(Kit.Picture(), Logo, LogoShare).Named("logo").Sized(LogoSide).At(Anchor.Top, 0, -28),
            Kit.Term("APP_NAME", Theme.Display with { Size = 32 }).Centered().Lines(1).DockTop(44, new Insets(Theme.Margin, 136, Theme.Margin)),
            Tips().DockBottom(66, new Insets(Left: 32, Right: 32, Bottom: 84)).As(out var tips),
            Kit.ProgressBar(Theme.Gold).Wide(200).At(Anchor.Bottom, 0, 64).Hidden().As(out var progress),
            Kit.Text(Theme.Overline).Named("percent").Centered().DockBottom(20, new Insets(Bottom: 36)).As(out var percent),
            Twinkle().As(out var twinkle));

        var cover = Kit.Layer("cover",
            Kit.Ground(),
            Shown(Kit.Picture(fit: ImageFit.Cover), Splash, 1).Fill().As(out var splash),
            Kit.Picture(fit: ImageFit.Cover).Fill().As(out var background),
            Kit.Shade(Theme.Night.WithAlpha(0), Theme.Night.WithAlpha(0.8f)).DockBottom(220),
            container,
            Light("rays", Theme.Gold, 1.7f).As(out var halo),
            Light("glow", Theme.Paper, 1.3f).As(out var light));

        var covers = Kit.Layer("covers", cover.FadingAsOne());
        var blink = Kit.Box(Theme.Paper.WithAlpha(0)).Named("blink").Fill().Hidden();
        var sparks = GameKit.Emitter(
            new Particles("effects/spark") { Burst = 36, Rate = 0, Duration = 0.1f, Lifetime = 1.1f, Size = 24, Speed = 150 }, Theme.Gold)
            .Sized(300, 480);

        var canvas = Kit.Canvas("loading", SortOrder, covers, blink, sparks);
        var coverFader = Fader(cover);
        return canvas.Add(new ScreenFader
        {
            Tips = tips,
            Animator = twinkle,
            CanvasFader = Fader(covers),
            ContainerFader = Fader(container),
            Background = background,
            Splash = (splash, Splash),
            ProgressBar = progress,
            ProgressText = percent,
            AnimationFader = canvas.Add(new AnimationFader(sparks, light, halo, blink)),
            ScreenFaders = [new(FadeType.Default, coverFader), new(FadeType.Loading, coverFader)],
        });
    }

    private static Image Shown(Image image, string address, float screenShare) =>
        image.Set(picture => (picture.ScreenShare, picture.Address) = (screenShare, address));

    private static string LightOf(string name) => $"effects/{name}";

    private static CanvasFader Fader(SceneObject piece) => piece.Add(new CanvasFader(piece.GetOrAdd<CanvasGroup>(), FadeSeconds));

    /// <summary>Light that pours from the open book in the picture.</summary>
    private static Image Light(string picture, Color color, float scale) =>
        Kit.Light(picture).Tinted(color).At(Anchor.Center, 0, -100).Set(light => light.Object.Scale = new(scale));

    private static LoaderTextAnimation Tips()
    {
        var (outgoing, incoming) = (Tip("lastTip"), Tip("tip"));
        var slot = new TipSlot(
            outgoing,
            incoming,
            outgoing.Animate(Step.Fade(1), Step.Fade(0, Theme.Transition).Waited()),
            incoming.Animate(
                Step.Fade(0),
                Step.Move(0, -8),
                Step.Pause(Theme.Transition),
                Step.Move(0, 0, Theme.Slow),
                Step.Fade(1, Theme.Slow).Waited()));
        LocalizeKey[] keys = [.. Enumerable.Range(1, TipCount).Select(number => new LocalizeKey($"LOADING_TIP_{number}"))];
        return new SceneObject("tips", outgoing, incoming).Add(new LoaderTextAnimation(keys, slot) { DelayBetweenTips = 3 });

        static TextInfo Tip(string name) => Kit.Text(Theme.Quote).Named(name).Centered().Lines(3).Tinted(Theme.Text).Fill().Info();
    }

    /// <summary>Sparks over the book that flare in turn. Only they move, so a long wait costs little to draw.</summary>
    private static LoaderBgAnimationHelper Twinkle()
    {
        const float Beat = 0.3f;
        Vector2[] places = [new(-34, -70), new(28, -36), new(-14, 6), new(44, -84), new(8, -58)];
        var sparks = Array.ConvertAll(places,
            at => Kit.Picture("effects/spark").Sized(26).At(Anchor.Center, at.X, at.Y).Tinted(Theme.Paper).Object);
        var layer = Kit.Layer("twinkle", sparks);
        var flares = sparks.SelectMany(spark => new[] { Step.Scale(1, Beat).On(spark).Waited(), Step.Scale(0, 2 * Beat).On(spark) });
        return layer.Add(new LoaderBgAnimationHelper(
            layer.Animate([.. flares, Step.Pause(2 * Beat)]),
            layer.Animate(sparks.Select(spark => Step.Scale(0).On(spark)))));
    }
}
