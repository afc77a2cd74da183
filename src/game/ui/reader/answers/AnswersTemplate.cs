/*
 * Builds the answer layer of the reader: a column for the answer buttons, a next button for lines
 * without a choice, and the stars of a paid answer. AnswerContainer receives Button and
 * MovingStars as factories and calls them when a step needs more buttons or a paid answer is first
 * chosen. The animators made here are played through AnswerButton, which starts none while another
 * of the same button runs.
 */
using Vorlane.Game.Shop;

namespace Vorlane.Game.UI.StoryUI;

internal static class AnswersTemplate
{
    /// <summary>
    /// How far below its place a button's face waits after Init, until Show lifts it to 0.
    /// </summary>
    private const float Rise = 14;

    private static readonly TextStyle Words = Theme.SmallStrong with { LineHeight = 0.9f, LetterSpacing = 0.3f };

    /// <param name="choices">The column of answer buttons, which the bubbles keep clear of.</param>
    /// <param name="stars">The layer of the flying stars. It goes behind the bubbles and the buttons, so that none lies on a word.</param>
    public static AnswerContainer Build(out SceneObject choices, out SceneObject stars)
    {
        // AnswerContainer blocks taps on this column until all its buttons have appeared. The next
        // button stays outside it and is not held up by that.
        choices = Kit.Column().Named("choices").Spaced(Theme.SmallGap).DockBottom(margin: Theme.Margin).Fading(out var column);
        var target = new SceneObject("starsTarget").At(Anchor.Bottom, 0, 180);
        // Only handed out, not added to the answers, so the caller has to place it in the tree.
        stars = Kit.Layer("stars", target);
        var next = Next();
        return Kit.Layer("answers", next, choices).Add(new AnswerContainer(column, Button, next, stars, MovingStars, target));
    }

    /// <summary>The whole screen is the button; the words in its corner only say so.</summary>
    public static PointerEvents TapAnywhere(out SceneObject hint, out Label label)
    {
        label = Kit.Text(Theme.Overline).Tinted(Theme.Text).Named("label");
        hint = Kit.Chip(Theme.Glass, label, Kit.Icon("chevron_right", 14, Theme.Gold))
            .Tall(28).Padded(new Insets(Left: 14, Right: 9)).Hugging(height: false).At(Anchor.BottomRight, -Theme.Margin, Theme.Margin);
        return Kit.Layer("nextButton", hint).Tappable(Feedback.None);
    }

    // Nothing is waited for, so a quick reader never is held up. The hint only dips between two lines.
    private static AnswerButton Next()
    {
        var button = TapAnywhere(out var hint, out var label).Hidden();
        // The 0.5 is an opacity, not a time: the hint drops to half at once and the button goes
        // inactive, so the next show rises from 0.5 to 1.
        var hide = hint.Animate(Step.Fade(0.5f), Step.Call(() => button.Object.Active = false));
        var show = hint.Animate(Step.Fade(1, Theme.Slow));
        // Only HardText is set, because AnswerContainer binds this button with priceCheck false,
        // which sends the text there; an empty answer text then becomes the localized "next"
        // label.
        return button.Add(new AnswerButton(button, new(hint.Animate(Step.Fade(0)), show, hide, hide, hide, hide)) { HardText = label });
    }

    private static AnswerButton Button()
    {
        var plain = Kit.Box(Theme.Raised, Box.Round).Named("plain").Fill()
            .Outlined(Theme.Muted.WithAlpha(0.55f)).Set(box => (box.EndColor, box.Shadow) = (Theme.Dusk, Theme.CardShadow))
            .Holding(Text().Fill(Insets.Symmetric(20, 1)).As(out var text));

        var tag = Kit.Chip(Theme.Night, CurrencyIcon.Of(CurrencyType.Crystal, 20),
                Kit.Text(Theme.Action).Named("price").Tinted(Theme.Ice).As(out var price))
            .Spaced(2).Padded(new Insets(Left: 7, Right: 10)).Tall(32).Hugging(height: false).At(Anchor.Right, -6);

        // The price glints only for a moment, so that a choice costs nothing to draw while the player thinks.
        var glints = GameKit.Emitter(new("effects/spark") { Rate = 4, Duration = 2, Lifetime = 0.9f, Size = 12, Speed = 5, Spread = 120 })
            .Sized(40, 2).At(Anchor.Right, -14, 17);
        // The wide inset of 68 keeps the words clear of the price tag at the right edge.
        var paid = Kit.ButtonFace(ButtonStyle.Paid).Named("paid").Fill().Holding(
            Text().Tinted(Theme.Night).Floating().Fill(new Insets(18, 1, 68, 1)).As(out var hardText), tag.Floating(), glints.Floating());

        var burst = GameKit.Emitter(new("effects/spark") { Burst = 30, Duration = 0.1f, Lifetime = 0.6f, Size = 20, Speed = 110 }, Theme.Gold)
            .Sized(320, Theme.TapTarget);
        // Kept out of the face, since AnswerButton moves it to the stars layer and makes it follow
        // the button from there.
        var particles = new SceneObject("sparks", burst);

        var face = Kit.Layer("face", plain, paid);
        // The animators act on the face alone, so the object that the column lays out keeps its
        // place and size.
        var button = new SceneObject("answer", face, particles).Tall(Theme.TapTarget).Tappable();

        AnimatorStep[] leave = [Step.Scale(0.96f, Theme.Quick), Step.Fade(0, Theme.Quick).Waited()];
        AnimatorStep[] swell = [Step.Scale(1.04f, Theme.Quick).Waited(), Step.Pause(Theme.Quick), Step.Fade(0, Theme.Quick).Waited()];
        // Init also resets a reused button, which a choice leaves swollen to 1.04 and faded out.
        // Counted in Theme.Quick, Hide takes one, HideWithDelay two, Choose three and
        // ChooseWithPrice four, with its burst at the very start.
        var animators = new AnswerAnimators(
            Init: face.Animate(Step.Fade(0), Step.Scale(1), Step.Move(0, -Rise)),
            Show: face.Animate(
                Step.Pause(Theme.Transition),
                Step.Move(0, 0, 0.25f).Eased(Ease.OutCubic),
                Step.Fade(1, 0.25f).Waited(),
                Step.Call(glints.Play)),
            Hide: face.Animate(leave),
            HideWithDelay: face.Animate([Step.Pause(Theme.Quick), .. leave]),
            Choose: face.Animate(swell),
            ChooseWithPrice: face.Animate([Step.Call(burst.Play), .. swell, Step.Pause(Theme.Quick)]));

        return button.Add(new AnswerButton(button, animators)
        {
            DefaultContainer = plain,
            Text = text,
            HardContainer = paid,
            HardText = hardText,
            Price = price,
            ParticlesContainer = particles,
        });
    }

    private static Label Text() => Kit.Text(Words).Named("answerText").Centered().Lines(3);

    /// <summary>
    /// Emits steadily until AnswerContainer stops it at the end of the flight; the one emitter is
    /// then used again for later paid answers.
    /// </summary>
    private static Particles MovingStars() =>
        GameKit.Emitter(new Particles("effects/spark") { Rate = 110, Lifetime = 0.7f, Size = 22, Speed = 60 }, Theme.Gold).Sized(70, 10);
}
