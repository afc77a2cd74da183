/*
 * Builds the reader's scene and hands its parts to a new StoryPanel, which drives them from then
 * on. Build gets the answers from AnswersTemplate, then stacks them with the scenery, the persons,
 * the award and the top bar. Scenery and Award each return a component that holds its own
 * ready-made animator, so the panel only has to start it.
 */
using Vorlane.Game.Shop;

namespace Vorlane.Game.UI.StoryUI;

internal static class StoryTemplate
{
    /// <summary>A background is 480 units wide on the screen's 360, which leaves 60 on either side.</summary>
    private const float Pan = 52;

    private const float PanSeconds = 0.7f;

    public static StoryPanel Build()
    {
        // Comes before the tree because its parts go to different depths: the stars behind the
        // persons, the answers in front of them, and the persons need the choices column.
        var answers = AnswersTemplate.Build(out var choices, out var stars);
        // Later children lie over earlier ones. The bar must follow the answers, whose next button
        // fills the screen and would otherwise cover the back and wardrobe buttons.
        return GameKit.Screen("story",
                Kit.Ground(),
                Scenery().As(out var scenery),
                Kit.Layer("cast").As(out var cast),
                FootShade(),
                stars,
                Award().As(out var award),
                PersonTemplate.Build("description", Side.Middle, cast, choices).As(out var description),
                PersonTemplate.Build("person", Side.Right, cast, choices).As(out var person),
                PersonTemplate.Build("hero", Side.Left, cast, choices).As(out var hero),
                answers,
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

    /// <summary>
    /// The frame keeps a ratio of 3 to 4, so at a height of 640 it is 480 wide. The leaving picture
    /// lies over the place, which can thus change beneath it.
    /// </summary>
    public static Scenery Scenery()
    {
        var place = Kit.Picture(fit: ImageFit.Cover).Named("place").Fill();
        var leaving = Kit.Picture(fit: ImageFit.Cover).Named("lastPlace").Fill();
        var frame = new SceneObject("scenery", place, leaving).Add(new AspectFit(AspectMode.CoverParent, 0.75f));
        // Without Waited the last step would clear the picture as soon as the fade began, and
        // nothing would be seen to dissolve.
        var dissolve = leaving.Animate(Step.Fade(1), Step.Fade(0, 0.5f).Eased(Ease.InOutSine).Waited(), Step.Call(() => leaving.Picture = null));
        return frame.Add(new Scenery(place, leaving, frame, dissolve));
    }

    /// <summary>Darkens the foot of the picture and of the portraits, so that paper stands out even on a white sweater.</summary>
    public static Box FootShade() => Kit.Shade(Theme.Night.WithAlpha(0), Theme.Night.WithAlpha(0.78f)).DockBottom(330);

    /// <summary>The card comes up where the answers were, clear of the speaker and the words.</summary>
    private static CrystalAward Award()
    {
        var number = Theme.Display with { Size = 34, Color = Theme.Ice };
        var rays = Kit.Light("rays").Sized(340).Tinted(Theme.Ice.WithAlpha(0.7f));
        var card = Kit.Row(
                CurrencyIcon.Of(CurrencyType.Crystal, 48),
                Kit.Row(Kit.Icon("plus", 22, Theme.Ice), Kit.Text(number).Named("awardCount").As(out var count)).Spaced(2),
                Kit.Term("READER_AWARD", Theme.Strong))
            .Centered().Padded(20, 10).Hugging()
            .With(new Box(Theme.Dusk, Theme.SheetRadius) { BorderColor = Theme.Ice.WithAlpha(0.5f), BorderWidth = 1, Shadow = Theme.CardShadow });
        var panel = new SceneObject("panel", rays, card).At(Anchor.Bottom, 0, 62).Hidden();
        // A sibling of the panel, so the panel's fade and scaling do not touch it.
        var cloud = GameKit.Emitter(new Particles("currency/crystal")
        {
            Burst = 10,
            Rate = 0,
            Duration = 0.1f,
            Lifetime = 1.3f,
            Size = 34,
            Speed = 130,
            Spread = 70,
            Spin = 90,
            FollowsObject = true,
        }).Sized(220, 0).At(Anchor.Bottom);

        var layer = Kit.Layer("award", cloud, panel).Untouchable();
        // Steps that are not waited for run side by side, so the pause sets how long the card
        // stays: 1.6 s, then 0.3 s of fading, which together match the 1.9 s turn of the rays. The
        // instant fade and scale at the start undo what the last run left. The animator sits on
        // the layer but acts on the panel, except for the rotation.
        var showAndHide = layer.Add(new Animator(
            Step.Call(() => panel.Active = true),
            Step.Fade(0),
            Step.Scale(0.6f),
            Step.Fade(1, Theme.Transition),
            Step.Scale(1, Theme.Slow).Eased(Ease.OutBack),
            Step.Rotate(-40, 1.9f, RotateMode.Additive).Eased(Ease.Linear).On(rays),
            Step.Pause(1.6f),
            Step.Scale(0.85f, 0.3f),
            Step.Fade(0, 0.3f).Waited(),
            Step.Call(() => panel.Active = false))
        { TargetObject = panel });
        return layer.Add(new CrystalAward(count, showAndHide, cloud, panel));
    }
}
