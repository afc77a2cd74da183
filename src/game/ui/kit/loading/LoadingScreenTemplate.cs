/*
 * Builds the loading screen's tree and hands its parts to one ScreenFader on the canvas. The
 * content lies in the cover and the cover in covers, each with a canvas group and fader of its
 * own, so that each level can fade apart from the one around it. The blink and the sparks sit
 * beside covers, outside those fades. Parts are caught with As while the tree is built and wired
 * together at the end, so the tree has to come first.
 */
namespace Vorlane.Game.UI;

public static class LoadingScreenTemplate
{
    /// <summary>Above every screen of the game, and under the framework's dialogs.</summary>
    private const int SortOrder = 90;

    private const float FadeSeconds = 0.28f;
    private const int TipCount = 8;

    public static ScreenFader Build()
    {
        var container = Kit.Layer("content",
            Kit.Picture("app/logo").Named("logo").Sized(112).At(Anchor.Top, 0, -28),
            Kit.Term("APP_NAME", Theme.Display with { Size = 32 }).Centered().Lines(1).DockTop(44, new Insets(Theme.Margin, 136, Theme.Margin)),
            Tips().DockBottom(66, new Insets(Left: 32, Right: 32, Bottom: 84)).As(out var tips),
            Kit.ProgressBar(Theme.Gold).Wide(200).At(Anchor.Bottom, 0, 64).As(out var progress),
            Kit.Text(Theme.Overline, "000%").Named("percent").Centered().DockBottom(20, new Insets(Bottom: 36)).As(out var percent),
            Twinkle().At(Anchor.Bottom, 0, 152).As(out var twinkle));

        var cover = Kit.Layer("cover",
            Kit.Ground(),
            Kit.Picture("app/loading", ImageFit.Cover).Fill(),
            Kit.Picture(fit: ImageFit.Cover).Fill().As(out var background),
            Kit.Shade(Theme.Night.WithAlpha(0), Theme.Night.WithAlpha(0.8f)).DockBottom(220),
            container,
            Diamond(Theme.Gold.WithAlpha(0.45f)).Set(halo => halo.Object.Scale = new(1.16f)).As(out var halo),
            Diamond(Theme.Paper).As(out var light));

        // This group must be on the cover before Fader is called for it: Fader takes the group it
        // finds, and would otherwise add one without FadesAsOne.
        var covers = Kit.Layer("covers", cover.With(new CanvasGroup { FadesAsOne = true }));
        var blink = Kit.Box(Theme.Paper.WithAlpha(0)).Named("blink").Fill().Hidden();
        var sparks = GameKit.Emitter(
            new Particles("effects/spark") { Burst = 28, Rate = 0, Duration = 0.1f, Lifetime = 1.1f, Size = 26, Speed = 240 }, Theme.Gold).Sized(140, 220);

        var canvas = Kit.Canvas("loading", SortOrder, covers, blink, sparks);
        // Both fade types below share this one fader, so Default and Loading act on the same cover
        // and the same alpha.
        var coverFader = Fader(cover);
        return canvas.Add(new ScreenFader
        {
            Tips = tips,
            Animator = twinkle,
            CanvasFader = Fader(covers),
            ContainerFader = Fader(container),
            Background = background,
            ProgressBar = progress,
            ProgressText = percent,
            AnimationFader = canvas.Add(new AnimationFader(sparks, light, halo, blink)),
            ScreenFaders = [new(FadeType.Default, coverFader), new(FadeType.Loading, coverFader)],
        });
    }

    private static CanvasFader Fader(SceneObject piece) => piece.Add(new CanvasFader(piece.GetOrAdd<CanvasGroup>(), FadeSeconds));

    private static Box Diamond(Color color) => Kit.Box(color, Theme.SheetRadius).Named("diamond").Set(box => box.Object.Rotation = 45);

    private static LoaderTextAnimation Tips()
    {
        var (outgoing, incoming) = (Tip("lastTip"), Tip("tip"));
        // Both labels fill the same area. When the two animators start together, the incoming tip
        // is cleared and set 8 units off, then pauses for as long as the outgoing one takes to
        // fade, so the texts do not overlap. Its move and last fade both take Theme.Slow, so
        // waiting for the fade covers the move too.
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
        // The second argument of Range is a count, so the keys run from LOADING_TIP_1 to
        // LOADING_TIP_8; raising TipCount calls for a term for each new number.
        LocalizeKey[] keys = [.. Enumerable.Range(1, TipCount).Select(number => new LocalizeKey($"LOADING_TIP_{number}"))];
        return new SceneObject("tips", outgoing, incoming).Add(new LoaderTextAnimation(keys, slot) { DelayBetweenTips = 3 });

        static TextInfo Tip(string name) => Kit.Text(Theme.Quote).Named(name).Centered().Lines(3).Tinted(Theme.Text).Fill().Info();
    }

    /// <summary>Three sparks that swell in turn. Only they move, so a long wait costs little to draw.</summary>
    private static LoaderBgAnimationHelper Twinkle()
    {
        const float Beat = 0.22f;
        const float Small = 0.55f;
        // Range gives -1, 0 and 1, so the sparks sit at -20, 0 and 20 and, each 20 wide, just fill
        // the row of 60.
        Image[] sparks = [.. Enumerable.Range(-1, 3).Select(at => Kit.Picture("effects/spark").Sized(20).At(Anchor.Center, at * 20).Tinted(Theme.Gold))];
        var row = new SceneObject("twinkle", sparks.Select(spark => spark.Object)).Sized(60, 20);
        // Only the swelling is waited for, so each spark shrinks while the next one swells. Swells
        // start at 0, 0.22 and 0.44 s; the last shrink runs from 0.66 to 1.1 s, and the closing
        // pause of 0.44 s keeps the pass from ending before it.
        var pass = row.Animate(sparks.SelectMany(spark => new[] { Step.Scale(1, Beat).On(spark).Waited(), Step.Scale(Small, 2 * Beat).On(spark) })
            .Append(Step.Pause(2 * Beat)));
        // The second animator has no durations or waits, so it puts all three sparks at 0.55 in
        // one instant, the scale that each shrinks back to in a pass.
        return row.Add(new LoaderBgAnimationHelper(pass, row.Animate(sparks.Select(spark => Step.Scale(Small).On(spark)))));
    }
}
