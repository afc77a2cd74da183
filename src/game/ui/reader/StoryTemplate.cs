namespace Vorlane.Game.UI.StoryUI;

internal static class StoryTemplate
{
    /// <summary>A background is 480 units wide on the screen's 360, which leaves 60 on either side.</summary>
    private const float Pan = 52;

    private const float PanSeconds = 0.7f;

    public static StoryPanel Build()
    {
        var answers = AnswersTemplate.Build(out var choices);
        return GameKit.Screen("story",
                Kit.Ground(),
                Scenery().As(out var scenery),
                Kit.Layer("cast").As(out var cast),
                FootShade(),
                PersonTemplate.Build("description", Side.Middle, cast, choices).As(out var description),
                PersonTemplate.Build("person", Side.Right, cast, choices).As(out var person),
                PersonTemplate.Build("hero", Side.Left, cast, choices).As(out var hero),
                answers,
                Award().As(out var award),
                Kit.Layer("bar",
                    GameKit.BackButton().As(out var back),
                    GameKit.IconButton("hanger").Named("wardrobeButton").At(Anchor.TopLeft, Theme.SmallGap, -GameKit.TopBarHeight).Hidden()
                        .As(out var wardrobe)).InSafeArea())
            .Add(new StoryPanel
            {
                BackButton = back,
                WardrobeButton = wardrobe,
                AnswerContainer = answers,
                MainContainer = hero,
                PersonContainer = person,
                DescriptionContainer = description,
                Background = scenery,
                BackgroundAnimator = scenery.Add(new StoryBackgroundAnimatorHelper(PanTo(-Pan), PanTo(Pan), PanTo(0))),
                Award = award,
            });

        // Not waited for, so that the player can read on while the picture is still gliding.
        Animator PanTo(float x) => scenery.Animate(Step.Move(x, 0, PanSeconds).Eased(Ease.OutCubic));
    }

    public static Scenery Scenery()
    {
        var place = Kit.Picture(fit: ImageFit.Cover).Named("place").Fill();
        var leaving = Kit.Picture(fit: ImageFit.Cover).Named("lastPlace").Fill();
        var frame = new SceneObject("scenery", place, leaving).Add(new AspectFit(AspectMode.CoverParent, 0.75f));
        var dissolve = leaving.Animate(Step.Fade(1), Step.Fade(0, 0.5f).Eased(Ease.InOutSine).Waited(), Step.Call(() => leaving.Picture = null));
        return frame.Add(new Scenery(place, leaving, frame, dissolve));
    }

    /// <summary>Darkens the foot of the picture and of the portraits, so that paper stands out even on a white sweater.</summary>
    public static Box FootShade() => Kit.Shade(Theme.Night.WithAlpha(0), Theme.Night.WithAlpha(0.78f)).DockBottom(330);

    private static CrystalAward Award()
    {
        var number = Theme.Display with { Size = 34, Color = Theme.Ice };
        var rays = Kit.Picture("effects/rays").Sized(300).Tinted(Theme.Ice.WithAlpha(0.7f));
        var card = Kit.Column(
                GameKit.Crystal(64),
                Kit.Row(Kit.Icon("plus", 22, Theme.Ice), Kit.Text(number).Named("awardCount").As(out var count)).Spaced(2),
                Kit.Term("READER_AWARD", Theme.Strong))
            .Centered().Spaced(2).Padded(24, 16).AtLeast(width: 160).Hugging()
            .With(new Box(Theme.Dusk, Theme.SheetRadius) { BorderColor = Theme.Ice.WithAlpha(0.5f), BorderWidth = 1, Shadow = Theme.CardShadow });
        var panel = new SceneObject("panel", rays, card).At(Anchor.Center, 0, 70).Hidden();
        var shade = Kit.Box(Theme.Scrim.WithAlpha(0.55f)).Fill().Fading(out _, 0);
        var cloud = GameKit.Emitter(new Particles("currency/crystal")
        {
            Burst = 10,
            Rate = 0,
            Duration = 0.1f,
            Lifetime = 1.3f,
            Size = 34,
            Speed = 230,
            Spin = 90,
            FollowsObject = true,
        });

        var layer = Kit.Layer("award", shade, panel, cloud).Untouchable();
        var showAndHide = layer.Add(new Animator(
            Step.Call(() => panel.Active = true),
            Step.Fade(0),
            Step.Scale(0.6f),
            Step.Fade(1, Theme.Transition).On(shade),
            Step.Fade(1, Theme.Transition),
            Step.Scale(1, Theme.Slow).Eased(Ease.OutBack),
            Step.Rotate(-40, 1.9f, RotateMode.Additive).Eased(Ease.Linear).On(rays),
            Step.Pause(1.6f),
            Step.Fade(0, 0.6f).On(shade),
            Step.Scale(0.85f, 0.3f),
            Step.Fade(0, 0.3f).Waited(),
            Step.Call(() => panel.Active = false))
        { TargetObject = panel });
        return layer.Add(new CrystalAward(count, showAndHide, cloud, panel));
    }
}
