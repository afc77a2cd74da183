/*
 * Builds one side of the reader's cast: a portrait, and a bubble with its name tag, texts and
 * three looks, all handed to a PersonContainer. The portrait goes on the cast layer and the rest
 * under a root of its own, yet the same animation lists move both. The looks share one fader and
 * those lists, so the container changes the look by switching objects on and off. Outer objects
 * are placed by BubbleFrame and Portrait.Lift, and the inner body and stand by animations, so
 * neither overwrites the other. The screen that names the hero reuses Stand, Figure, Narration,
 * Ornament and EdgeTag.
 */
using Vorlane.Game.Configs;
using Vorlane.GameCore.Features.Localization;

namespace Vorlane.Game.UI.StoryUI;

/// <summary>Where a speaker stands. Heroes are drawn looking right and the others looking left, so nobody is mirrored.</summary>
internal enum Side
{
    /// <summary>
    /// The values serve as signs for horizontal offsets: Left rests a portrait at -52 and starts
    /// its entrance 36 further out, at -88, and Right does the same with positive numbers.
    /// </summary>
    Left = -1,
    /// <summary>
    /// Zero centres the portrait and takes the slide out of its entrance, while the name tag is
    /// placed and coloured as for Right.
    /// </summary>
    Middle = 0,
    Right = 1,
}

internal static class PersonTemplate
{
    private const float StandOff = 52;
    /// <summary>
    /// The slide of entering, leaving and swapping. Floor is widened by this and StandOff, so that
    /// it still reaches the screen's edges at the far end of a slide.
    /// </summary>
    private const float Entrance = 36;
    private const float RestingTop = 236;
    private const float BubbleRadius = 18;

    /// <summary>
    /// Shared by the labels and by BubbleFrame, which adds 24 + 18 = 42 to the text's height.
    /// Separate values would let the text and its bubble drift apart.
    /// </summary>
    private static readonly Insets Padding = new(20, 24, 20, 18);

    /// <summary>
    /// The picture's address comes from the enum's name, so Neutral gives "emotions/neutral", and a
    /// renamed or added emotion needs a picture to match. None is left out because Portrait.Show
    /// turns it into Neutral.
    /// </summary>
    private static readonly EmotionParam[] Emotions =
    [
        .. Enum.GetValues<EmotionType>().Where(type => type != EmotionType.None)
            .Select(type => new EmotionParam(type, new($"emotions/{type.ToString().ToLowerInvariant()}"))),
    ];

    /// <param name="cast">The layer that takes the portrait, behind every bubble.</param>
    /// <param name="choices">What the bubble keeps clear of.</param>
    public static PersonContainer Build(string name, Side side, SceneObject cast, SceneObject choices)
    {
        var way = (int)side;
        // It is no child of the root, so hiding the root does not hide it: PersonContainer
        // switches it off itself when disabled.
        var portrait = cast.Attach(Speaker(way, out var stand).Hidden());
        var nameTag = NameTag(side);
        var (speech, thought, narration) = (Speech(side, nameTag), Thought(side, nameTag), Narration());
        // The first holds the text that fades out and the second the newest one. BubbleFrame
        // measures only the second, so the bubble heads for its new height at once.
        var (words, newWords) = (Words("lastWords"), Words("words"));
        var ornament = Ornament();
        var body = Kit.Layer("body", speech, thought, narration, words, newWords, nameTag, ornament).FadingAsOne();
        // With the pivot at the top, the frame's Y is the height of its top edge, which
        // BubbleFrame sets, and a longer text grows downwards.
        var frame = new SceneObject("bubble", body).DockBottom(0, Theme.Margin).Pivoted(Anchor.Top)
            .Add(new BubbleFrame(newWords, Padding.Total(Axis.Vertical), RestingTop, choices, portrait));
        var root = Kit.Layer(name, frame).Fading(out var fader, 0).Untouchable().Hidden();

        // Only the first moments are waited for: taps are ignored for as long as a run lasts.
        var open = root.Add(new AnimatorList(
            stand.Animate(
                Step.Fade(0), Step.Move(way * Entrance, 0),
                Step.Fade(1, Theme.Transition), Step.Move(0, 0, 0.35f).Eased(Ease.OutCubic)),
            body.Animate(
                Step.Fade(0).On(words), Step.Fade(1).On(newWords),
                Step.Fade(0), Step.Move(0, -12), Step.Scale(0.96f),
                Step.Move(0, 0, 0.25f).Eased(Ease.OutCubic), Step.Scale(1, 0.25f).Eased(Ease.OutBack), Step.Fade(1, Theme.Quick).Waited())));
        // Leave comes first, so that the bubble stops following the answers before it fades. It
        // stays so until the frame is enabled again.
        var close = root.Add(new AnimatorList(
            stand.Animate(Step.Move(way * Entrance, 0, 0.24f).Eased(Ease.InQuad), Step.Fade(0, 0.24f).Eased(Ease.InSine).Waited()),
            body.Animate(Step.Call(frame.Leave), Step.Scale(0.97f, Theme.Transition), Step.Fade(0, Theme.Transition).Waited())));
        // The old words are gone after 0.06 s, just when the new ones begin, so the two texts do
        // not overlap. The fade on the stand brings back a portrait that was switched off, as
        // during a narration, since disabling it sets its alpha to 0.
        var newMessage = root.Add(new AnimatorList(
            words.Animate(Step.Fade(1), Step.Fade(0, 0.06f), Step.Fade(1, Theme.Transition).On(stand)),
            newWords.Animate(Step.Fade(0), Step.Pause(0.06f), Step.Fade(1, Theme.Quick).Waited()),
            body.Animate(Step.Scale(0.985f, 0.06f).Waited(), Step.Scale(1, Theme.Transition).Eased(Ease.OutBack))));

        // A further step type needs an entry here: PersonContainer's Dress and StartAnimation
        // throw without one, while its closing and new message animations just end at once.
        var bubbles = new Dictionary<StepType, Bubble>
        {
            [StepType.Dialog] = new(Animated(speech), Theme.Speech, Anchor.TopLeft),
            [StepType.Think] = new(Animated(thought), Theme.Thought, Anchor.TopLeft),
            [StepType.Description] = new(Animated(narration), Theme.Narration, Anchor.Top),
        };
        return root.Add(new PersonContainer(portrait, bubbles, words, newWords, nameTag, ornament));

        AnimationStoryContainer Animated(SceneObject look) =>
            look.Add(new AnimationStoryContainer(fader) { OpenAnimation = open, CloseAnimation = close, NewMessage = newMessage });
    }

    /// <summary>The frame of a portrait, standing on the bottom of the screen.</summary>
    public static SceneObject Stand(float x, params IEnumerable<SceneObject> children) =>
        new SceneObject("portrait", children).Sized(Portrait.Frame.X, Portrait.Frame.Y).At(Anchor.Bottom, x, -Portrait.Hem);

    public static Figure Figure(string name, float alpha = 1)
    {
        var (body, clothes, face, hair) = (Layer("body"), Layer("clothes"), Layer("face"), Layer("hair"));
        // The layers fade as one, so that the body does not show through half-faded clothes.
        return Kit.Layer(name, body, clothes, face, hair).FadingAsOne(alpha).Add(new Figure(body, clothes, face, hair));
    }

    /// <summary>Paper, with a tail that points up at the speaker.</summary>
    private static SceneObject Speech(Side side, SceneObject nameTag) => Kit.Layer("speech",
        Sheet(Theme.Paper, BubbleRadius),
        Kit.Box(Theme.Paper, 3).Named("tail").Sized(20).At(Anchor.Top, 0, 8).Set(tail => tail.Object.Rotation = 45)
            .With(new BubbleTail(nameTag, side, rest: 0)));

    /// <summary>A dark plate in a thread of gold.</summary>
    public static SceneObject Narration() => Kit.Layer("narration",
        Sheet(Theme.Night.WithAlpha(0.94f), 8),
        Kit.Box(Color.Clear, 5).Fill(4).Outlined(Theme.Gold.WithAlpha(0.45f)));

    /// <summary>The seal on a narration's top edge.</summary>
    public static SceneObject Ornament() =>
        Kit.Box(Theme.Night, Box.Round).Named("ornament").Sized(28).At(Anchor.Top, 0, 12)
            .Outlined(Theme.Gold.WithAlpha(0.7f))
            .Holding(Kit.Picture("effects/spark").Sized(20).Tinted(Theme.Gold));

    /// <summary>A pill that lies across the top edge of a bubble, at the speaker's end of it.</summary>
    public static StackLayout EdgeTag(Color color, Label words, Side side) =>
        Kit.Chip(color, words).Tall(28).Padded(14, 0).Hugging(height: false)
            .At(side == Side.Left ? Anchor.TopLeft : Anchor.TopRight, side == Side.Left ? Theme.Margin : -Theme.Margin, 15);

    /// <summary>A lilac cloud, with puffs that trail up to the thinker.</summary>
    private static SceneObject Thought(Side side, SceneObject nameTag) => Kit.Layer("thought",
        Sheet(Theme.Lilac, 30),
        Kit.Box(Theme.Lilac, Box.Round).Named("puffs").Sized(18).At(Anchor.Top, 0, 21).With(new BubbleTail(nameTag, side, rest: 44))
            .Holding(Kit.Box(Theme.Lilac, Box.Round).Sized(10).At(Anchor.Center, (int)side * 12, 18)));

    private static Box Sheet(Color color, float radius) => Kit.Box(color, radius).Fill().Set(box => box.Shadow = Theme.CardShadow);

    private static Label Words(string name) => Kit.Text(Theme.Speech).Named(name).Lines(6).DockTop(margin: Padding);

    private static TextInfo NameTag(Side side)
    {
        // The side alone decides this, not the person's IsMain.
        var isHero = side == Side.Left;
        var label = Kit.Text(Theme.SmallStrong with { LetterSpacing = 0.8f }).Named("speaker").Tinted(isHero ? Theme.Night : Theme.Text);
        // The upper case here is for names set by key; PersonContainer raises the hero's typed
        // name itself.
        return EdgeTag(isHero ? Theme.Rose : Theme.Raised, label, side).Named("nameTag")
            .Add(new TextInfo(label) { TermModification = Modificator.ToUpper });
    }

    private static Portrait Speaker(int way, out SceneObject stand)
    {
        // The second figure stays invisible until a swap, when Portrait gives it the last person's
        // pictures to carry out.
        var (figure, leaving) = (Figure("figure"), Figure("lastFigure", alpha: 0));
        var backdrop = Layer("mood");
        stand = Kit.Layer("stand", backdrop, leaving, figure, Floor().Fading(out var floor, 0)).FadingAsOne(0);
        var react = figure.Animate(
            Step.Fade(0.3f).On(backdrop), Step.Fade(1, Theme.Slow).On(backdrop),
            Step.Move(0, 5, 0.1f).Waited(), Step.Move(0, 0, Theme.Transition).Eased(Ease.InOutSine).Waited());
        // The steps without a duration put everything at its start, because Portrait may have
        // stopped an earlier swap halfway. The last person then slides out and fades before the
        // new one comes in from the same side.
        var swap = figure.Animate(
            Step.Fade(1).On(leaving), Step.Move(0, 0).On(leaving), Step.Fade(0), Step.Move(way * Entrance, 0), Step.Fade(0).On(backdrop),
            Step.Move(way * Entrance, 0, Theme.Quick).On(leaving), Step.Fade(0, Theme.Quick).On(leaving).Waited(),
            Step.Fade(1, Theme.Slow).On(backdrop), Step.Fade(1, Theme.Transition), Step.Move(0, 0, 0.35f).Eased(Ease.OutCubic).Waited());
        // The fader is the inner stand's, the one that the entrance raises and Portrait resets to
        // 0 when disabled.
        return Stand(way * StandOff, stand)
            .Add(new Portrait(figure, leaving, backdrop, Emotions, react, swap) { Fader = stand.Require<CanvasGroup>(), Floor = floor });
    }

    /// <summary>Night that rises over a portrait's cut edge, as wide as the screen wherever the portrait stands.</summary>
    private static SceneObject Floor() => Kit.Layer("floor",
            Kit.Shade(Theme.Night.WithAlpha(0), Theme.Night).DockBottom(90, new Insets(Bottom: 6)),
            Kit.Box(Theme.Night).DockBottom(100, new Insets(Bottom: -93)))
        .Fill(Insets.Symmetric(-(StandOff + Entrance), 0));

    private static Image Layer(string name) => Kit.Picture().Named(name).Fill();
}
