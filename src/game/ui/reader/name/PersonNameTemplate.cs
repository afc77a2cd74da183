/*
 * Builds the screen that asks for the hero's name and hands its parts to PersonNamePanel, which
 * drives them. The screen fades in on a zoomed background, Intro's bubble then opens together with
 * the hero and the tap hint, and a tap swaps it for Question's bubble with the field. Each bubble
 * has an outer fader for its AnimationStoryContainer and an inner card for its animation steps.
 * The hero and the hint start invisible, so they stay unseen unless the intro's opening animation
 * runs.
 */
using Vorlane.Game.UI.StoryUI;
using Vorlane.GameCore.Features.Localization;

namespace Vorlane.Game.UI.PersonName;

internal static class PersonNameTemplate
{
    /// <summary>
    /// Limits typing only: the name taken from the hint when the field is left empty does not pass
    /// through it.
    /// </summary>
    private const int LongestName = 16;
    private const float Zoom = 1.5f;

    public static PersonNamePanel Build()
    {
        var scenery = StoryTemplate.Scenery();
        var hero = PersonTemplate.Figure("hero", alpha: 0);
        var tapArea = AnswersTemplate.TapAnywhere(out var hint, out var next);
        next.Info("READER_NEXT", Modificator.ToUpper);
        var intro = Intro(hero, hint.Fading(out _, 0));
        var question = Question(out var field, out var done);
        // The panel moves this area only when its raised state changes, so it has to start at the
        // lowered height.
        var input = new SceneObject("input", question).DockBottom(160).Set(area => area.AnchoredPosition = new(0, PersonNamePanel.DeselectPosY));

        var screen = GameKit.Screen("heroName",
            Kit.Ground(),
            scenery,
            PersonTemplate.Stand(0, hero),
            StoryTemplate.FootShade(),
            intro,
            tapArea,
            input,
            Kit.Layer("bar", GameKit.BackButton().As(out var back)).InSafeArea())
            .FadingAsOne();

        // The last pause is shorter than the zoom beside it: Opening ends 1.55 s into a zoom of
        // 1.8 s, so the bubble can come while the background still settles.
        return screen.Add(new PersonNamePanel
        {
            BackButton = back,
            InputContainer = input,
            Background = scenery,
            Opening = scenery.Animate(
                Step.Scale(Zoom),
                Step.Fade(0).On(screen),
                Step.Fade(1, Theme.Slow).On(screen),
                Step.Pause(1),
                Step.Scale(1, 1.8f).Eased(Ease.InOutSine),
                Step.Pause(1.55f)),
            Closing = screen.Animate(Step.Fade(0, 0.3f).Waited()),
            Hero = hero,
            TapArea = tapArea,
            DoneButton = done,
            PlaceHolder = field.Placeholder.Info(),
            InputField = field,
            DialogBg = intro,
            InputBg = question,
        });
    }

    /// <summary>
    /// Only the card's last fade is waited for, so the panel may take taps while the hero is still
    /// fading in.
    /// </summary>
    private static AnimationStoryContainer Intro(SceneObject hero, SceneObject hint)
    {
        var card = Kit.Column(
                PersonTemplate.Narration().Floating(),
                Kit.Term("HERO_NAME_INTRO", Theme.Narration).Centered(),
                PersonTemplate.Ornament().Floating())
            .Padded(new Insets(20, 24, 20, 18)).DockTop().FadingAsOne();
        // The container sets this fader to 1 as soon as an animation starts, so the card needs a
        // fade of its own.
        var bubble = new SceneObject("intro", card).DockBottom(220, Theme.Margin).Fading(out var fader, 0);
        return bubble.Add(new AnimationStoryContainer(fader)
        {
            OpenAnimation = bubble.Add(new AnimatorList(card.Animate(
                Step.Fade(1, Theme.Slow).On(hero),
                Step.Fade(1, Theme.Slow).On(hint),
                Step.Fade(0),
                Step.Move(0, -12),
                Step.Move(0, 0, Theme.Slow).Eased(Ease.OutCubic),
                Step.Fade(1, Theme.Transition).Waited()))),
            CloseAnimation = bubble.Add(new AnimatorList(card.Animate(Step.Fade(0, Theme.Slow).On(hint), Step.Fade(0, Theme.Quick).Waited()))),
        });
    }

    private static AnimationStoryContainer Question(out TextField field, out PointerEvents done)
    {
        field = Kit.Field().Named("nameField").Grow().Set(entry => entry.Limit = LongestName);
        done = GameKit.Button(ButtonStyle.Main, "HERO_NAME_DONE").Named("doneButton").Wide(100);

        // The question is a tag on the card's edge: a taller card would reach the hero's chin when it is raised.
        var tag = PersonTemplate.EdgeTag(Theme.Raised, Kit.Term("HERO_NAME_QUESTION", Theme.Strong), Side.Left);
        var card = Kit.Column(Kit.Row(field, done), tag.Floating())
            .Padded(new Insets(Theme.Gap, 20, Theme.Gap, Theme.Gap)).DockBottom()
            .With(new Box(Theme.Paper, Theme.SheetRadius) { Shadow = Theme.CardShadow }).FadingAsOne();
        // The lowered area lies 7 below its dock, and subtracting -7 adds those 7 back, which
        // leaves SmallGap under the card.
        var bubble = Kit.Layer("question", card).Fill(new Insets(Theme.Margin, 0, Theme.Margin, Theme.SmallGap - PersonNamePanel.DeselectPosY))
            .Fading(out var fader, 0).Hidden();
        return bubble.Add(new AnimationStoryContainer(fader)
        {
            NewMessage = bubble.Add(new AnimatorList(card.Animate(Step.Fade(0), Step.Fade(1, Theme.Transition), Step.Pause(Theme.Quick)))),
        });
    }
}
